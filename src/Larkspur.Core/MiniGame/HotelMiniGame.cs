namespace Larkspur.Core.MiniGame;

/// <summary>Opens the mini game over the running hotel, pays its coins into that hotel, and clears it away again.</summary>
public sealed class HotelMiniGame : ClassSingleton<HotelMiniGame>, IMiniGameExtension
{
    public const string AssetName = "MiniGame";

    private const string Texts = "MiniGame";
    private const float OpenFixedStep = 0.02f, ClosedFixedStep = 0.1f;

    private readonly AsyncAddressGameObject _miniGame = new(AssetName);
    private MiniGameCore? _core;

    /// <summary>It covers the hotel, or is on its way to.</summary>
    public bool IsOpen => _miniGame || _miniGame.IsSpawning;

    public void Start()
    {
        if (_miniGame || _miniGame.IsSpawning)
            return;

        UILoading.Show(this);
        if (_miniGame.InstantiateIfNot(OnCreated))
            _miniGame.handle.OnDone(OnLoadEnded);
        else
            UILoading.Hide(this);
    }

    /// <summary>Closes the mini game without asking, however far it has loaded.</summary>
    public void Close()
    {
        if (_core.IsAlive())
            _core.CloseGame();
        else
            Drop();
    }

    public void OnCallDestroy()
    {
        Time.FixedStep = ClosedFixedStep;
        PhysicsWorld.AutoSimulation = false;
        GameFeatures.HandleCamera = true;
        _core = null;
        GiveBackCoinEffect();
        Drop();
    }

    public void OnOutput(float value)
    {
        if (value <= 0)
            return;
        FxTool.PlayCoinBlowFx(MiniGameUI.Instance.SceneObject);
        HotelData.Data.AddMoney(value, save: true);
    }

    /// <summary>Asks first only while a round runs; once the box is full there is nothing to lose.</summary>
    public void OnClickClose()
    {
        if (_core.IsAlive() && _core.IsGameState(GameState.GameEnd))
            _core.CloseGame();
        else
            UIMessage.ShowAsDouble(Texts, "Exit", () => _core?.CloseGame(), null);
    }

    public float GetExternalEarn() => HotelData.Data.CalcSponsorPrize();

    public void OnClickIntro() => UIMessage.ShowAsSingle(Texts, "Intro");

    private void OnCreated(SceneObject game)
    {
        UILoading.Hide(this);
        GameFeatures.HandleCamera = false;
        PhysicsWorld.AutoSimulation = true;
        Time.FixedStep = MathF.Min(Time.FixedStep, OpenFixedStep);
        game.Require<MiniGameSound>().soundOn = GameSetting.FxOn;

        _core = game.Require<MiniGameCore>();
        _core.Extension = this;
        _core.SetConfig(HotelData.HotelId);
        _core.StartGame();
    }

    // A holder whose load failed counts as still loading, and would refuse every later try.
    private void OnLoadEnded(AssetHandle load)
    {
        if (load.Exception is null || instance != this)
            return;
        Dbg.ErrorT(this, $"The mini game could not be loaded: {load.Error}");
        UILoading.Hide(this);
        Drop();
    }

    // The effect is shared with the hotel's screens and must outlive this one.
    private static void GiveBackCoinEffect()
    {
        foreach (var effect in MiniGameUI.instance?.SceneObject.FindAllInChildren<FxActor>(includeInactive: true) ?? [])
        {
            if (effect.SceneObject.ActiveSelf)
                effect.UnSpawn();
            effect.SceneObject.SetParent(null, keepWorld: false);
        }
    }

    private void Drop()
    {
        _miniGame.Destroy();
        Destroy();
    }
}
