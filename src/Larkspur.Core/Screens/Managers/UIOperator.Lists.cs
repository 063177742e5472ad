/*
 * Builds the sorted manager and pet lists, fills the rows of their scroll views from them, and
 * finds or scrolls to a given entry. The tab handlers rebuild a list on entry, and the scroll
 * views then call the fill methods with an index into the sorted list. Those lists must therefore
 * be complete before the row count is set. Lookups by slot see the rows the scroll view holds at
 * that moment, while the Focus methods work on the whole sorted list.
 */
namespace Larkspur.Core.Screens.Managers;

// The two lists, and the lookups by which the guides point into them.
public sealed partial class UIOperator
{
    /// <summary>
    /// Collects each row component once as it is filled, so that the screen can update, hide and
    /// show their models.
    /// </summary>
    private readonly List<UIOperatorSlot> _slots = [];
    private readonly List<ConfigOperator.Data> _sortedOperators = new(128);
    private readonly List<PetData> _sortedPets = new(32);

    private IEnumerable<UIOperatorSlot> ShownSlots => operatorScroll.Rows.Select(row => row.Require<UIOperatorSlot>());

    private IEnumerable<UIPetSlot> ShownPetSlots => petScroll.Rows.Select(row => row.Require<UIPetSlot>());

    public void OnAddOperator() => UpdateOperatorBag();

    /// <summary>The player's own managers come first, then those still to be earned.</summary>
    public void UpdateOperatorBag()
    {
        var player = PlayerData.Data;
        // Picking takes precedence over deploying: with a selector set, IsTrainable decides even
        // while a room is being staffed.
        var candidates = player.Operators.Where(manager => IsOperatorSelector ? manager.IsTrainable : manager.CanDeploy);
        var rows = IsOperatorSelector || IsDeploying ? candidates.Select(manager => manager.Config) : ConfigOperator.FindAll();

        _sortedOperators.Clear();
        // False sorts before true, so each test puts its matches first. With managers 3 and 7
        // owned, 1 not owned and 7 marked, the order is 7, 3, 1.
        _sortedOperators.AddRange(rows.OrderBy(row => player.FindOperator(row.id) is null)
            .ThenBy(row => row.id != MarkedOperatorId).ThenBy(row => row.id));
        operatorScroll.Count = _sortedOperators.Count;
    }

    public void UpdatePetBag()
    {
        _sortedPets.Clear();
        _sortedPets.AddRange(PetData.Collection.Where(pet => !IsDeploying || pet.CanDeploy));
        petScroll.Count = _sortedPets.Count;
        noPetLabel.SetActive(_sortedPets.Count == 0);
    }

    public void OnOperatorDetailClose(OperatorData manager) => FindOperatorSlot(manager)?.SetUnlockedOperator(manager);

    public void OnPetDetailClose(PetData pet)
    {
        if (pet.Disposed)
        {
            UpdatePetBag();
            return;
        }

        // The page's arrows may have led through any of them.
        foreach (var slot in ShownPetSlots)
            slot.UpdateData(null);
    }

    public void UpdatePetSlot(PetData pet) => FindPetSlot(pet)?.UpdateData(pet);

    /// <summary>Shows the pet so many places further along the list, stopping at its ends.</summary>
    public void SelectPet(PetData pet, int dir)
    {
        // A pet missing from the list gives -1 and nothing happens. At the last of five pets,
        // index 4 plus 1 is clamped back to 4, which is the same pet, so the page is not reopened.
        var index = _sortedPets.IndexOf(pet);
        if (index >= 0 && _sortedPets[Math.Clamp(index + dir, 0, _sortedPets.Count - 1)] is var other && other != pet)
            OpenPetDetail(other);
    }

    public ConfigOperator.Data? FindOperatorOfType(OperatorUnlockType type) =>
        _sortedOperators.Find(row => row.unlockType == type);

    /// <summary>
    /// Null when the manager has no row in the scroll view just now, even if the sorted list
    /// contains it.
    /// </summary>
    public UIOperatorSlot? FindOperatorSlot(OperatorData manager) => ShownSlots.FirstOrDefault(slot => slot.Od == manager);

    public UIOperatorSlot? FindOperatorSlot(ConfigOperator.Data row) => ShownSlots.FirstOrDefault(slot => slot.Config == row);

    public UIPetSlot? FindPetSlot(PetData pet) => ShownPetSlots.FirstOrDefault(slot => slot.Data == pet);

    public void FocusOnOperator(ConfigOperator.Data row) =>
        Focus(operatorScroll, _sortedOperators.IndexOf(row), "FocusOnOperator Error");

    public void FocusOnPet(PetData pet) => Focus(petScroll, _sortedPets.IndexOf(pet), "FocusOnPet Error");

    private static void Focus(VirtualList list, int index, string error)
    {
        if (index < 0)
            throw new InvalidOperationException(error);

        // Position 1 is the top: index 0 gives 1, and index 5 of 20 gives 0.75. The cast keeps the
        // division from being cut to a whole number.
        list.VerticalPosition = 1 - (float)index / list.Count;
        list.Refresh();
    }

    // The tab pages find these two by name.
    private void OnOperatorEnter()
    {
        StaffPrompts.SetText(title, IsOperatorSelector ? "PickTitle" : "Title");
        UpdateOperatorBag();
    }

    private void OnPetEnter()
    {
        StaffPrompts.SetText(title, "Pet/Title");
        UpdatePetBag();
    }

    private void OnFillOperatorItem(int index, SceneObject row)
    {
        var slot = row.Require<UIOperatorSlot>();
        if (!_slots.Contains(slot))
            _slots.Add(slot);

        slot.Owner = this;
        if (PlayerData.Data.FindOperator(_sortedOperators[index].id) is { } manager)
        {
            slot.SetUnlockedOperator(manager);
            // Marking has to follow SetUnlockedOperator, which sets the Config that the mark
            // checks and writes the description that the mark replaces.
            if (manager.id == MarkedOperatorId)
                slot.MarkAsOwner();
        }
        else
        {
            slot.SetLockedOperator(_sortedOperators[index]);
        }
    }

    private void OnFillPetItem(int index, SceneObject row) => row.Require<UIPetSlot>().UpdateData(_sortedPets[index]);
}
