namespace Larkspur.Core.Screens.Managers;

/// <summary>
/// The screen of managers and pets: a list of each, and a page for one of either. Other screens borrow it to pick a
/// manager, or somebody to deploy to a room.
/// </summary>
public sealed partial class UIOperator : UIController<UIOperator>
{
    public Label title = null!;
    public VirtualList operatorScroll = null!;
    public VirtualList petScroll = null!;
    public UITogglePage page = new();
    public Button close = null!;
    public Button deploy = null!;
    public UIOperatorDetailPage detailPage = null!;
    public UIPetDetailPage petDetail = null!;
    public SceneObject noPetLabel = null!;

    /// <summary>The card of both lists; it steps aside while a page stands in its place.</summary>
    public SceneObject lists = null!;

    public enum Page
    {
        Operator = 0,
        Pet = 1,
    }

    /// <summary>The lists are in front, with no page over them.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Given the manager that was tapped; answers whether the picking is over.</summary>
    public Func<OperatorData, bool>? OperatorSelector { get; private set; }

    /// <summary>The room genre being staffed, or 0.</summary>
    public int DeployingRoom { get; private set; }

    public bool IsDeploying => DeployingRoom != 0;

    public bool IsOperatorSelector => OperatorSelector is not null;

    /// <summary>The manager that the picking marks, as a pet's owner is marked among its trainers; 0 for none.</summary>
    public int MarkedOperatorId { get; private set; }

    /// <summary>The page shown was reached from another screen through the picking, and closing it goes back there.</summary>
    public bool ClosesWithPage { get; set; }

    private bool IsOnManagers => page.IsPage((int)Page.Operator);

    public static void OpenBag(Action<UIOperator>? onOpen = null) => OpenAt(Page.Operator, onOpen);

    public static void OpenPet(Action<UIOperator>? onOpen = null) => OpenAt(Page.Pet, onOpen);

    public void ResetStatus()
    {
        if (detailPage.IsShown)
            detailPage.Hide();
        if (petDetail.IsShown)
            petDetail.Hide();
    }

    /// <summary>
    /// The manager list as a chooser: only the tabs and buttons that mean something there are shown, and
    /// <paramref name="marked"/> (a pet's owner) comes first with a word on why.
    /// </summary>
    public void AsOperatorSelector(Func<OperatorData, bool> selector, int marked = 0)
    {
        OperatorSelector = selector;
        MarkedOperatorId = marked;
        ShowListButtons(false);
        OpenOperatorPage(true);
        page.SetActive(false);
    }

    public void AsDeploySelector(int room)
    {
        DeployingRoom = room;
        page.SetActive(false);
    }

    public void OnOperatorSelected()
    {
        if (!IsOperatorSelector)
            return;

        OperatorSelector = null;
        MarkedOperatorId = 0;
        ShowListButtons(!ClosesWithPage);
        page.SetActive(!IsDeploying);
    }

    public void OnDeployComplete()
    {
        if (!IsDeploying)
            return;

        DeployingRoom = 0;
        page.SetActive(true);
    }

    public void OpenOperatorPage(bool force) => OpenPage(Page.Operator, force);

    public void OpenPetPage(bool force) => OpenPage(Page.Pet, force);

    public void OnOperatorSelect(OperatorData manager)
    {
        if (OperatorSelector is { } selector)
        {
            if (!selector(manager))
                return;

            OnOperatorSelected();
            if (IsOnManagers)
                OnOperatorEnter();
        }
        else if (IsDeploying && !manager.IsDeployCooldown())
        {
            StaffPrompts.Toast("DeployInCd");
        }
        else if (manager.Config.type != OperatorType.Special)
        {
            OpenOperatorDetail(manager);
        }
    }

    public UIOperatorDetailPage OpenOperatorDetail(OperatorData manager)
    {
        MakeRoomForPage();
        detailPage.Operator = manager;
        detailPage.Show();
        return detailPage;
    }

    public UIPetDetailPage OpenPetDetail(PetData pet)
    {
        if (!petDetail.SceneObject.ActiveSelf)
            MakeRoomForPage();
        petDetail.Show();
        petDetail.SetPet(pet);
        return petDetail;
    }

    /// <summary>What the deploy button of either page does, once that page has found no reason to refuse.</summary>
    public void DeployOrRecall(IDeploy worker, Action onChanged)
    {
        if (IsDeploying)
        {
            if (Deployer.Instance.DeployToRoom(worker, DeployingRoom))
                Close();
        }
        else if (worker.IsDeployed)
        {
            StaffPrompts.Confirm("RecallConfirm", () =>
            {
                if (Deployer.Instance.Recall(worker))
                    onChanged();
            });
        }
        else if (worker.CanDeploy)
        {
            UIHotelManage.OpenBuild(screen => screen.AsDeployer(worker));
        }
        else
        {
            StaffPrompts.Toast("DeployFailed");
        }
    }

    /// <summary>A page now covers the lists.</summary>
    public void OnLeave()
    {
        if (!IsOpen)
            return;

        if (IsOnManagers)
            _slots.ForEach(slot => slot.ClearModel());
        IsShown = false;
    }

    /// <summary>The page over the lists has gone.</summary>
    public void OnBackTo()
    {
        if (!IsOpen)
            return;

        if (IsOnManagers)
            _slots.ForEach(slot => slot.EnableModel());
        SetCanvasScaler(0);
        IsShown = true;
    }

    public void SetCanvasScaler(float match) => canvas.Match = match;

    /// <summary>A page shows instead of the lists, never over them: one card, one close button, one title.</summary>
    public void ShowListsUnlessPage() =>
        lists.SetActive(!detailPage.SceneObject.ActiveSelf && !petDetail.SceneObject.ActiveSelf);

    /// <summary>A manager's or a pet's page stands in front of the lists, with a title of its own.</summary>
    public override SceneObject? CardPanel =>
        detailPage.IsShown ? detailPage.SceneObject.Find("Panel")
        : petDetail.IsShown ? petDetail.SceneObject.Find("Panel")
        : base.CardPanel;

    public override void OnUpdate(float deltaTime)
    {
        detailPage.OnUpdate();
        if (!IsShown || !IsOnManagers)
            return;

        foreach (var slot in _slots)
            slot.OnUpdate();
    }

    protected override void OnAwake()
    {
        page.Init<Page>(this);
        operatorScroll.FillRow = OnFillOperatorItem;
        petScroll.FillRow = OnFillPetItem;
        close.Clicked += Close;
        deploy.Clicked += () =>
        {
            UIHotelManage.OpenBuild(null);
            Close();
        };
    }

    protected override void OnOpen()
    {
        SetCanvasScaler(0);
        PlayerData.Data.Operators.Added.Subscribe(_ => OnAddOperator()).AddTo(closeDisposable);
        IsShown = true;
        ShowListButtons(true);
    }

    protected override void OnClose(bool destroy)
    {
        ClosesWithPage = false;
        if (!destroy)
            ResetStatus();
        IsShown = false;
        OnOperatorSelected();
        OnDeployComplete();
    }

    // Rooms and pets lead away from a choice that another screen waits for.
    private void ShowListButtons(bool show)
    {
        page.Find(nameof(Page.Pet))!.toggle.SceneObject.SetActive(show && FeatureManager.Instance.IsPetEnable());
        deploy.SceneObject.SetActive(show);
    }

    private static void OpenAt(Page first, Action<UIOperator>? onOpen) => OpenUI(screen =>
    {
        screen.ResetStatus();
        onOpen?.Invoke(screen);
        screen.OpenPage(first, force: true);
    });

    private void OpenPage(Page target, bool force)
    {
        if (force || !page.IsPage((int)target))
            page.OpenPage(target.ToString());
    }

    // The lists stretch to any height; a page has a fixed one and must be fitted to the window.
    private void MakeRoomForPage()
    {
        SetCanvasScaler(GetCorrectedMatchRatio(View.Aspect));
        OnLeave();
    }
}
