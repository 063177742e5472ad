namespace Larkspur.Playtest.Gallery;

/// <summary>The first guide's overlay: Wren speaking, the guest speaking, and the finger.</summary>
public sealed class GuidePage : ScreenPage
{
    protected override void PaintScreens()
    {
        GuideSystem.StartTutorial(GuideIds.Novice);
        foreach (var (clicks, name) in new[] { (0, "UINovice-guide"), (2, "UINovice-guest"), (4, "UINovice-finger") })
        {
            GuideWords.FollowGuideFor(Rig, "Novice", clicks);
            Rig.Until(() => GuideSystem.current!.InDialogue || UINovice.Instance!.FingerTarget is not null, "the guide");
            Rig.Run(1);
            Shot(name);
        }
    }
}
