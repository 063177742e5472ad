/*
 * Runs a round as a state machine: GameStart clears the box and fills the pools, GameRun plays
 * frame by frame, GameEnd bursts the pile, and GameClose hands over to the host. Each frame of
 * GameRun updates the balls, brings the next one when due, then reads the player's input. Balls
 * report back through CheckDeadEnd and OnBallHit, which only leave marks that the frame's update
 * acts on.
 */
namespace Larkspur.Core.MiniGame;

/// <summary>
/// The mini game's rounds: balls are dropped into a box, equal ones merge, and a pile that reaches the line ends it.
/// </summary>
public sealed partial class MiniGameCore : Singleton<MiniGameCore>
{
    private const float StartSeconds = 0.01f;

    /// <summary>Starts a round by itself, without a host.</summary>
    public bool startOnPlay;

    public Camera gameCamera = null!;
    public BoxCollider edgeLeft = null!, edgeRight = null!, edgeTop = null!, edgeBottom = null!;

    private SimpleState _gameState = null!;
    private PhysicsWorld _physics = null!;
    private IDisposable? _scoreSubscribe;

    public GameRunMetaData RunData { get; private set; } = new();

    /// <summary>The inside of the box in world units. Its middle is the origin.</summary>
    public Vector2 WorldSize { get; private set; }

    public IMiniGameExtension? Extension { get; set; }

    public bool IsGameState(GameState state) => _gameState.IsState((int)state);

    public void SetGameState(GameState state) => _gameState.FireState((int)state);

    public void StartGame() => SetGameState(GameState.GameStart);

    /// <summary>
    /// Accepted as soon as GameEnd is entered, even while balls are still bursting;
    /// OnGameStartEnter stops those routines.
    /// </summary>
    public void RestartGame()
    {
        if (IsGameState(GameState.GameEnd))
            StartGame();
    }

    public void CloseGame()
    {
        if (IsGameState(GameState.GameClose))
            return;
        MiniGameUI.Instance.Close();
        SetGameState(GameState.GameClose);
        // Ends EndRound too, which would otherwise go on to show the end screen. The host is told
        // last, because it destroys the game in that call.
        StopRoutines();
        ClearGame();
        Extension?.OnCallDestroy();
    }

    public void ClickClose() => Extension?.OnClickClose();

    public void ClickIntro() => Extension?.OnClickIntro();

    public void OnUpdate(float deltaTime) => _gameState.Update(deltaTime);

    /// <summary>
    /// The interval is read here, so a later change to spawnInterval counts only after another
    /// call.
    /// </summary>
    public void InitRunState() => _spawnCd = new DeltaTimeCd(spawnInterval);

    protected override void OnAwake()
    {
        InitRunState();
        _physics = SceneObject.Require<PhysicsWorld>();
        _gameState = StateExtension.CreateStateEnums<GameState>(this);
        _gameState[(int)GameState.GameStart]!.length = StartSeconds;
    }

    protected override void OnFirstFrame()
    {
        gameCamera.TextureSize = MiniGameUI.Instance.SetupScreen();
        MiniGameUI.Instance.screen.Camera = gameCamera;
        SetUpWorld();
        if (startOnPlay)
            StartGame();
    }

    protected override void OnFrame() => OnUpdate(Time.Delta);

    protected override void _OnDestroy() => _scoreSubscribe?.Dispose();

    private void SetUpWorld()
    {
        // The camera's size is half its height: size 5 with aspect 0.5 puts the sides at ±2.5 and
        // makes WorldSize 5 by 10.
        var half = new Vector2(gameCamera.Size * gameCamera.Aspect, gameCamera.Size);
        edgeLeft.SceneObject.Position2D = new(-half.X, 0);
        edgeRight.SceneObject.Position2D = new(half.X, 0);
        edgeTop.SceneObject.Position2D = new(0, half.Y);
        edgeBottom.SceneObject.Position2D = new(0, -half.Y);
        MiniGameInputController.Instance.WorldSize = WorldSize = 2 * half;
    }

    private void OnGameStartEnter()
    {
        // A round may be started before the last has finished bursting.
        StopRoutines();
        ClearGame();

        _spawnCd.Reset();
        ResetDeadline();
        PrewarmFxs(2);
        PrewarmBalls(8);
        // Needs the pools filled above. The box is empty, so this ball's size is at most
        // spawnSizeMin.
        SpawnPlayerBall();
    }

    private void OnGameStartComplete() => SetGameState(GameState.GameRun);

    private void OnGameRunEnter()
    {
        RunData = new GameRunMetaData();
        // Each round has a new score object, so the subscription to the last one is dropped first.
        _scoreSubscribe?.Dispose();
        _scoreSubscribe = RunData.score.Subscribe(MiniGameUI.Instance.OnSubscribeScore);
        _gameEnding = false;
    }

    private void OnGameRunUpdate(float deltaTime)
    {
        // Lowered before the balls update and read after them: CheckDeadEnd has to raise it anew
        // each frame, or the blinking stops.
        _deadAlert = false;
        UpdateBalls(deltaTime);
        // The countdown advances only while no ball hangs, since the left side is tested first.
        if (CurrBall is null && _spawnCd.Update(deltaTime))
            SpawnPlayerBall();
        HandleInput();

        // The change of state waits until here, so that the walk over the balls is finished before
        // the round ends.
        if (_gameEnding)
            SetGameState(GameState.GameEnd);
        else if (!_deadAlert)
            StopFadeDeadline();
    }

    private void OnGameRunExit()
    {
    }
}
