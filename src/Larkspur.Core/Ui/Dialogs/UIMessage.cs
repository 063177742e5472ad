namespace Larkspur.Core.Ui.Dialogs;

/// <summary>
/// The message box: a text, or a price to confirm, with one button, two, or a video. One object serves every message.
/// </summary>
public sealed partial class UIMessage : UIController<UIMessage>
{
    public const string Normal = "Type1";
    public const string Pay = "Type2";
    public const string Single = "Single";
    public const string Double = "Double";
    public const string Video = "Video";

    public Label title = null!;
    public Label message = null!;
    public Button okButton = null!;
    public Button noButton = null!;
    public Button videoButton = null!;
    public SceneObject costAsset = null!;
    public UIStateHelper type2State = null!;
    public Label itemText = null!;

    /// <summary>What the payment buys, drawn above the question.</summary>
    public Image picture = null!;

    /// <summary>The template's own captions that the present message has replaced.</summary>
    private readonly List<(Label Caption, LocalizedText Key)> _replacedCaptions = [];

    private UIStateHelper _state = null!;

    public Action? OnOk { get; set; }

    public Action? OnNo { get; set; }

    public Action? OnVideo { get; private set; }

    public void SetMessage(string text) => message.Text = text;

    public void SetTitle(string text) => TakeOver(title).Text = text;

    public void SetTitle(string table, string key) => UITool.SetLocalizedString(TakeOver(title), table, key);

    public void SetOkButtonTitle(string text) => TakeOver(okButton.SceneObject.FindInChildren<Label>(true)!).Text = text;

    public void SetNoButtonTitle(string text) => TakeOver(noButton.SceneObject.FindInChildren<Label>(true)!).Text = text;

    public void AsNormal() => type2State.SetState(Normal);

    public void AsPayment() => type2State.SetState(Pay);

    public void AsPaymentMessage(PlayerItemType type, float amount, string text)
    {
        AsPayment();
        UITool.SetPrice(costAsset, type, amount);
        itemText.Text = text;
        ShowBought(null, type);
    }

    /// <param name="icon">An icon of what is bought; without one, the currency that is paid.</param>
    public void AsPaymentMessage(PlayerItemType type, float amount, string table, string key, string? icon = null)
    {
        AsPaymentMessage(type, amount, "");
        UITool.SetLocalizedString(itemText, table, key);
        ShowBought(icon, type);
    }

    private void ShowBought(string? icon, PlayerItemType type) =>
        UITool.SetImageSprite(picture, $"UIAtlas[{icon ?? (type == PlayerItemType.Coin ? "coin" : "gems")}]", false);

    public void AsVideo(Action? onVideo)
    {
        _state.SetState(Video);
        OnVideo += onVideo;
    }

    public void AsSingle() => _state.SetState(Single);

    public void AsSingle(Action? onOk)
    {
        OnOk = onOk;
        AsSingle();
    }

    public void AsSingle(string text, Action? onOk)
    {
        AsSingle(onOk);
        SetMessage(text);
    }

    public void AsDouble() => _state.SetState(Double);

    public void AsDouble(Action? onOk, Action? onNo)
    {
        (OnOk, OnNo) = (onOk, onNo);
        AsDouble();
    }

    public void AsDouble(string text, Action? onOk, Action? onNo)
    {
        SetMessage(text);
        AsDouble(onOk, onNo);
    }

    protected override void OnAwake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        okButton.Clicked += () => Answer(OnOk);
        noButton.Clicked += () => Answer(OnNo);
        videoButton.Clicked += () => Answer(OnVideo);
    }

    // A message can replace another without the box closing in between.
    protected override void OnOpen() => ForgetMessage();

    protected override void OnClose(bool destroy) => ForgetMessage();

    private void Answer(Action? action)
    {
        var answered = Metadata!.LastRequest;
        action?.Invoke();

        // If the answer has put a new message in the box, that one stays.
        if (this.IsAlive() && Metadata.LastRequest == answered)
            Close();
    }

    private Label TakeOver(Label caption)
    {
        if (caption.Key is { } key)
            _replacedCaptions.Add((caption, key));
        caption.Key = null;
        return caption;
    }

    private void ForgetMessage()
    {
        message.Text = "";
        OnVideo = null;
        foreach (var (caption, key) in _replacedCaptions)
            (caption.Key, caption.Text) = (key, key.Get());
        _replacedCaptions.Clear();
    }
}
