namespace Larkspur.Core.Progression.Guide.Behaviours;

/// <summary>Introduces the sponsor, whose first gift needs no video.</summary>
public sealed class GuideSponsor : GuideBehaviour
{
    /// <summary>
    /// The guide may have waited behind the sponsor's own screen, and the player may have sent him off meanwhile.
    /// </summary>
    public bool IsSponsorWaiting => SponsorManager.Instance.ManStatus == SponsorManager.SponsorManStatus.Dance;

    /// <summary>Once he has left, the finger points at where he stood, and his screen can no longer open.</summary>
    public override string? MissingFromHotel =>
        SponsorManager.Instance.SponsorMan is null && UISponsor.Instance is not { Opened: true }
        && BehaviorTree.FindTasks<TreeTask>().Any(task => task is GuidePointer or WaitForUI && BehaviorTree.RunOf(task).Entered)
            ? "the sponsor, who has left"
            : null;

    public Vector2 FindGiftButtonPos() => CentreOf(UISponsor.Instance?.video.SceneObject.FindInParents<Button>());

    /// <summary>The middle of him, where a click lands.</summary>
    public Vector2 FindSponsorPos()
    {
        SceneObject man = SponsorManager.Instance.SponsorMan!.SceneObject;
        return man.Get<Collider>()?.Bounds.Center ?? man.Position2D;
    }
}
