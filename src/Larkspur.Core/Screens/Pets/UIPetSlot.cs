/*
 * Draws one pet in the list and opens its detail page on a tap. UpdateData stores the pet in Data,
 * which both a later refresh and OnClickSlot rely on. ShowOwner is shared with the detail page, so
 * a change to it shows in both places.
 */
namespace Larkspur.Core.Screens.Pets;

/// <summary>A row of the pet list.</summary>
public sealed class UIPetSlot : Component
{
    public Label title = null!;

    /// <summary>The hotel in which it was deployed.</summary>
    public Image location = null!;

    public Image icon = null!;
    public Image skillRoom = null!;
    public Label status = null!;
    public Label skill = null!;
    public Label ownerLabel = null!;
    public Image ownerIcon = null!;

    public PetData? Data { get; private set; }

    /// <summary>
    /// The enum member's name is part of the text key, so renaming a member changes the key.
    /// </summary>
    public static string PetStatusToString(PetStatus status) => $"Pet/{status}";

    /// <summary>Fills a label and portrait with the pet's owner. Their common parent is hidden while it has none.</summary>
    internal static void ShowOwner(PetData pet, Label label, Image portrait)
    {
        var owner = PlayerData.Data.FindOperator(pet.linkOperator)?.Config;
        label.SceneObject.Parent!.SetActive(owner is not null);
        if (owner is null)
            return;

        // The looked-up text is appended to the owner's name, so it acts as a suffix.
        UITool.SetLocalizedString(label, StaffPrompts.Table, "Pet/Own", own => owner.name + own);
        UITool.SetImageSprite(portrait, AssetHelper.OperatorIcon(owner.path));
    }

    /// <summary>Without a pet, shows the present one afresh.</summary>
    public void UpdateData(PetData? pet)
    {
        // Passing null keeps Data and redraws it; a row that has never had a pet stops at the next
        // check.
        Data = pet ??= Data;
        if (pet is null)
            return;

        UITool.SetImageSprite(icon, AssetHelper.Pet(pet.Config.path));
        title.Text = pet.Config.name;
        // A pet without a skill formats an empty string, which leaves the label blank.
        skill.Text = string.Format(pet.Skill?.desc ?? "", pet.GetSkillValue().ToString("f0"));
        StaffPrompts.SetText(status, PetStatusToString(pet.Status));
        ShowOwner(pet, ownerLabel, ownerIcon);

        location.SceneObject.SetActive(pet.IsDeployed);
        if (pet.IsDeployed)
            UITool.SetHotelIconImage(location, pet.deploy.hotelId);

        // Set on each update, so a room icon left by an earlier pet is hidden when the new one has
        // no skill.
        skillRoom.SceneObject.SetActive(pet.Skill is not null);
        if (pet.Skill is { } row)
        {
            ConfigSkill.Parse(row.scene, out var type, out var level);
            UITool.SetRoomIconImage(skillRoom, type, level);
        }
    }

    /// <summary>
    /// Needs a pet from UpdateData and an existing UIOperator instance.
    /// </summary>
    public void OnClickSlot() => UIOperator.Instance!.OpenPetDetail(Data!);

    protected override void OnWake() => SceneObject.Require<Button>().Clicked += OnClickSlot;
}
