/*
 * Joins animation and facing into one state name for the car's single animator. Play with a type
 * sets both halves, Play with a direction only the facing; either way PlayFacing stores the
 * direction, then plays what GetFullAnimationName returns.
 */
namespace Larkspur.Core.Agents.Animation;

/// <summary>For cars: one animator, with a state for each animation and direction, such as "WalkLeftDown".</summary>
public sealed class AgentAnimator2D : AgentAnimator
{
    /// <summary>
    /// Shared by all cars, so each pair of names is joined only once.
    /// </summary>
    private static readonly Dictionary<(string Animation, string Direction), string> FullNames = [];

    private Animator? _animator;

    public override float SortZ => 5;

    public override void Play(AgentAnimType animType, int dirIndex)
    {
        currAnimName = GetAnimName(animType);
        PlayFacing(dirIndex);
    }

    public override void Play(Vector2 dir)
    {
        if (dir != Vector2.Zero)
        {
            PlayFacing(DirectionToIndex(dir, sliceCount));
        }
    }

    public string? GetFullAnimationName()
    {
        // A car turned before its first animation has a facing but no animation name, so nothing
        // plays; the facing is still stored.
        if (currAnimName is null || directionData is null)
        {
            Dbg.ErrorT(this, "PlayAnimationDirMissing");
            return null;
        }

        if (!FullNames.TryGetValue((currAnimName, directionData.name), out var name))
        {
            name = FullNames[(currAnimName, directionData.name)] = currAnimName + directionData.name;
        }

        return name;
    }

    protected override void OnWake() => _animator = SceneObject.FindInChildren<Animator>();

    private void PlayFacing(int dirIndex)
    {
        SetDirectionData(dirIndex);
        if (GetFullAnimationName() is { } state)
        {
            _animator?.Play(state);
        }
    }
}
