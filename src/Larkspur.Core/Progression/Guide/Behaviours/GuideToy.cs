namespace Larkspur.Core.Progression.Guide.Behaviours;

/// <summary>Has the player buy a toy and put it down by the hot spring.</summary>
public sealed class GuideToy : GuideBehaviour
{
    public const int SampleToyId = 2;

    private ConfigToy.Data _sampleToy = null!;

    private static UIToyBox ToyBox => UIToyBox.Instance!;

    public void AddSampleToyGems()
    {
        _sampleToy = ConfigToy.FindOfId(SampleToyId);
        PlayerData.Data.AddGems((int)_sampleToy.price, save: true);
    }

    public Vector2 FindSpringPos() => World.Find<SpringPool>()!.SceneObject.Position2D;

    public void OpenStorePage() => ToyBox.OpenStorePage();

    public void OpenBagPage() => ToyBox.OpenBagPage();

    public void FindSampleToyStoreSlot()
    {
        ToyBox.FocusOnStoreToy(_sampleToy);
        BehaviorTree.SetVariable(FingerPos, CentreOf(Found(ToyBox.FindSlot(_sampleToy)).buy));
    }

    public Vector2 FindMyBagButtonPos() => CentreOf(ToyBox.page.Find(nameof(UIToyBox.Page.Bag))?.toggle);

    public void FindSampleToyBagSlot()
    {
        ToyBox.FocusOnBagToy(_sampleToy);
        // The whole row places it, but the finger goes where the row says so.
        BehaviorTree.SetVariable(FingerPos, CentreOf(Found(ToyBox.FindBagSlot(_sampleToy)).placeHint));
    }

    /// <summary>Cancelling counts as well: the guide has nothing else to wait for then.</summary>
    public void ListenToToyAction() => ToySystem.Instance.onPlace.AddEphemeral(_ => BehaviorTree.SetVariable("ToyPlaced", true));

    protected internal override void OnBegin()
    {
        base.OnBegin();
        RevealFeature();
    }

    private static UIToyBoxToySlot Found(UIToyBoxToySlot? slot) => slot ?? throw new InvalidOperationException("ToySlotNotFound");
}
