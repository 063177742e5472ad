namespace Larkspur.Core.Progression.Guide.Behaviours;

/// <summary>Gives the player their first pet, and shows where pets are looked after.</summary>
public sealed class GuidePet : GuideBehaviour
{
    /// <summary>The row of the pet table that is given away.</summary>
    public int freePetId = 1;

    private PetData? _freePetData;

    public void AddFreePet() => _freePetData = PetData.Add(freePetId);

    public Vector2 FindPetTabPos() => CentreOf(UIOperator.Instance!.page.Find(nameof(UIOperator.Page.Pet))?.toggle);

    public Vector2 FocusOnFreePet()
    {
        PetData pet = _freePetData ?? throw new InvalidOperationException("PetDataMissing");
        UIOperator screen = UIOperator.Instance!;
        screen.FocusOnPet(pet);
        return CentreOf(screen.FindPetSlot(pet));
    }

    protected internal override void OnBegin()
    {
        base.OnBegin();
        AddFreePet();
        RevealFeature();
    }
}
