/*
 * Handles the two posts of a build entry, one for a manager and one for a pet, both keyed by
 * Genre. A click on either button tries the same steps in order: place the screen's waiting
 * target, recall the present holder, open a selector, or say that nobody is available. The
 * buttons' looks are drawn from what Deployer holds at that moment.
 */
namespace Larkspur.Core.Screens.Management;

public sealed partial class UIBuildPageItem
{
    private const string StaffTable = "UIOperator";

    /// <summary>Each has the states "Deploy" and "Recall" and a child image "Icon".</summary>
    public Button deployButton = null!, deployPetButton = null!;

    /// <summary>What managers and pets are deployed to: a type of room, or one level of guest room.</summary>
    private int Genre => SampleRoom.roomData.TypeId;

    /// <summary>
    /// Asked of Deployer on each read, so there is no copy here to keep in step.
    /// </summary>
    private OperatorData? Manager => Deployer.Instance.GetDeployOfRoom(Genre);

    private PetData? Pet => Deployer.Instance.GetPetOfRoom(Genre);

    public void UpdateDeployButton() =>
        ShowPost(deployButton, Manager is { } manager ? AssetHelper.OperatorIcon(manager.Config.path) : null);

    public void UpdateDeployPetButton() => ShowPost(deployPetButton, Pet is { } pet ? AssetHelper.Pet(pet.Config.path) : null);

    /// <summary>
    /// The screen passes each change to all entries, and those for other rooms drop out here. Both
    /// buttons are redrawn because the argument may be a manager or a pet.
    /// </summary>
    public void OnDeployUpdate(IDeploy deploy)
    {
        if (deploy.DeployedLocation != Genre)
            return;

        UpdateDeployButton();
        UpdateDeployPetButton();
    }

    public void OnClickDeploy()
    {
        // A waiting target comes before everything else. If it is a pet, or the post is taken,
        // fits is false and the click does nothing, rather than recalling the holder.
        if (Owner.DeployingTarget is { } target)
            DeployHere(target, fits: target is OperatorData && Manager is null);
        else if (Manager is { } manager)
            AskToRecall(manager, UpdateDeployButton);
        else if (PlayerData.Data.HasDeployableOperator())
            UIOperator.OpenBag(screen => screen.AsDeploySelector(Genre));
        else
            UITool.ShowLocalizedToast(StaffTable, "NoOpValid", true);
    }

    public void OnClickDeployPet()
    {
        if (Owner.DeployingTarget is { } target)
            DeployHere(target, fits: target is PetData && Pet is null);
        else if (Pet is { } pet)
            AskToRecall(pet, UpdateDeployPetButton);
        else if (PetData.HasDeployableOperator())
            UIOperator.OpenPet(screen => screen.AsDeploySelector(Genre));
        else
            UITool.ShowLocalizedToast(StaffTable, "NoPetValid", true);
    }

    /// <summary>
    /// A null portrait stands for a vacant post, which offers to deploy instead of to recall.
    /// </summary>
    private static void ShowPost(Button post, string? portrait)
    {
        post.SceneObject.Require<UIStateHelper>().SetState(portrait is null ? "Deploy" : "Recall");
        if (portrait is not null)
            UITool.SetImageSprite(post.SceneObject.Find("Icon")!.Require<Image>(), portrait, false);
    }

    /// <summary>
    /// Nothing is recalled until the player agrees in the dialog, and the button is redrawn only if
    /// Deployer reports success.
    /// </summary>
    private static void AskToRecall(IDeploy holder, Action onRecalled)
    {
        UIMessage.ShowAsDouble(StaffTable, "RecallConfirm", Recall, onNo: null);

        void Recall()
        {
            if (Deployer.Instance.Recall(holder, true))
                onRecalled();
        }
    }

    private void DeployHere(IDeploy target, bool fits)
    {
        // The order counts: deploying is tried only if the target fits, and the screen is closed
        // only after a success, unless it has closed in the meantime.
        if (fits && Deployer.Instance.DeployToRoom(target, Genre, true) && Owner.IsOpen)
            Owner.Close();
    }
}
