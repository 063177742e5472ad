using System.Globalization;

namespace Larkspur.Core.MiniGame.Screen;

/// <summary>
/// The mini game's screen: the view of the box, the score, and the way out. It is no screen of the screen manager.
/// </summary>
public sealed class MiniGameUI : Singleton<MiniGameUI>
{
    private const float JumpHeight = 200, JumpSeconds = 1.5f;

    /// <summary>Centred across the canvas, with its anchor and pivot on its bottom edge.</summary>
    public Widget screenRect = null!;

    public CameraView screen = null!;
    public Button close = null!, intro = null!;
    public Label score = null!, jumpScore = null!;

    private MiniGameEndUI _gameEnd = null!;
    private Canvas _canvas = null!;
    private Tween? _scoreJumper;
    private Vector2 _mappedView;

    /// <summary>Tells the input where the view lies, and gives the view's size.</summary>
    public Vector2 SetupScreen()
    {
        var (input, size) = (MiniGameInputController.Instance, screenRect.Size);
        input.Scale = _canvas.Scale;
        input.Offset = new Vector2((_canvas.PixelRect.Width / _canvas.Scale - size.X) / 2, screenRect.AnchoredPosition.Y);
        input.ScreenSize = size;
        _mappedView = View.Size;
        return size;
    }

    public void OnClickClose()
    {
        MiniGameSound.Instance.PlayClickFx();
        MiniGameCore.Instance.ClickClose();
    }

    public void OnClickIntro()
    {
        MiniGameSound.Instance.PlayClickFx();
        MiniGameCore.Instance.ClickIntro();
    }

    public void SetScore(int value) => score.Text = value.ToString(CultureInfo.InvariantCulture);

    public void OnSubscribeScore(int value) => SetScore(value);

    /// <summary>The text always rises from its own place, wherever the ball was.</summary>
    public void JumpScore(Vector2 pos, int value)
    {
        _scoreJumper?.Kill();
        jumpScore.Widget.AnchoredPosition = Vector2.Zero;
        jumpScore.Text = string.Create(CultureInfo.InvariantCulture, $"+{value}");
        jumpScore.SceneObject.SetActive(true);
        _scoreJumper = jumpScore.Widget.TweenAnchoredY(JumpHeight, JumpSeconds).WithEase(Ease.OutCubic).OnComplete(() =>
        {
            jumpScore.SceneObject.SetActive(false);
            _scoreJumper = null;
        });
    }

    public void ShowEndUI(int endScore, int coins)
    {
        _gameEnd.SetScore(endScore);
        _gameEnd.SetCoins(coins);
        _gameEnd.Show(true);
    }

    public void Close() => _gameEnd.Show(false);

    protected override void OnAwake()
    {
        _canvas = SceneObject.Require<Canvas>();
        _gameEnd = SceneObject.FindInChildren<MiniGameEndUI>(includeInactive: true)!;
        close.Clicked += OnClickClose;
        intro.Clicked += OnClickIntro;
    }

    protected override void OnFirstFrame()
    {
        jumpScore.SceneObject.SetActive(false);
        MiniGameInputController.Instance.Scale = _canvas.Scale;
    }

    protected override void OnFrame()
    {
        if (View.Size != _mappedView)
            SetupScreen();
    }

    protected override void OnDisabled() => _scoreJumper?.Kill();
}
