namespace Larkspur.Core.Agents.Animation;

/// <summary>For people: the action plays on one animator and the facing on another, so that either changes alone.</summary>
public sealed class AgentAnimator3D : AgentAnimator
{
    public const float OffsetZ = 100;

    public Animator dirAnimator = null!;

    /// <summary>That of the body on show. Left out, it is the first under <see cref="actRoot"/>.</summary>
    public Animator? actAnimator;

    public float rotationSpeed = 2;

    /// <summary>The parent of the bodies.</summary>
    public SceneObject actRoot = null!;

    public override float SortZ => -6;

    public override void Play(AgentAnimType animType) => PlayWithName(GetAnimName(animType));

    public override void Play(AgentAnimType animType, int dirIndex)
    {
        Play(animType);
        Face(dirIndex);
    }

    public override void Play(Vector2 dir)
    {
        if (dir != Vector2.Zero)
        {
            Face(DirectionToIndex(dir, sliceCount));
        }
    }

    public override void PlayWithName(string animName)
    {
        currAnimName = animName;
        actAnimator?.Play(animName);
    }

    public void SetActAnimator(Animator animator) => actAnimator = animator;

    protected override void OnWake()
    {
        actRoot.LocalPosition = new Vector3(0, 0, OffsetZ);
        actAnimator ??= actRoot.FindInChildren<Animator>();
    }

    private void Face(int dirIndex)
    {
        SetDirectionData(dirIndex);
        dirAnimator.Play(directionData!.name);
    }
}
