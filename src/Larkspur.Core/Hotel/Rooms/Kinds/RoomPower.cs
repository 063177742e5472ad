namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The power room. A bubble over it offers extra power for a while, in return for a video.</summary>
public sealed class RoomPower : Room
{
    private const float PunchSize = 0.5f;
    private const float PunchSeconds = 1;

    private readonly AsyncAddressGameObject _rentBubble = new("Video/RentBubble");
    private IDisposable? _rentSubscriber;

    public Vector2 BubblePos => _rentBubble.instance.IfAlive()?.Position2D ?? AreaCenter;

    private PowerRoomData Data => (PowerRoomData)roomData;

    public void UpdatePowerRent()
    {
        bool rented = Data.PowerInRent();
        if (rented)
            StartRentTime();
        ShowVideoRentButton(!rented);
    }

    public void StartRentTime()
    {
        _rentSubscriber?.Dispose();
        _rentSubscriber = Data.powerRent.OnChange.Subscribe(_ =>
        {
            if (!Data.PowerInRent())
                ReturnRentPower();
        });
    }

    public void ShowVideoRentButton(bool show) => _rentBubble.InvokeOnExist(bubble =>
    {
        Tween.Kill(bubble);
        bubble.LocalScale = Vector2.One;
        bubble.SetActive(show);
        if (show)
            Tween.Punch(bubble, new Vector2(PunchSize), PunchSeconds, vibrato: 1, elasticity: 0).WithLoops(-1, yoyo: true);
    });

    /// <summary>
    /// Offers the rent for a video. The tutorial teaches the offer without making a new player sit through one, so
    /// there the offer is free and says so, with an OK in place of the video.
    /// </summary>
    public void OnClickVideoPower()
    {
        var free = GuideSystem.CurrentIs(GuideIds.Novice);
        UIMessage.ShowAsDouble(
            dialog =>
            {
                UITool.SetLocalizedString(
                    dialog.message,
                    "UIString",
                    free ? "Rent/PowerFree" : "Rent/PowerVideo",
                    text => string.Format(text, ConfigVariable.GetVideoRentPower()));
                if (!free)
                    dialog.AsVideo(() => UITool.ShowAd("Video_PowerRent", OnRentPowerSuccess));
            },
            free ? OnRentPowerSuccess : null,
            null);
    }

    public void OnRentPowerSuccess()
    {
        Data.RentPower();
        UpdatePowerRent();
        UITool.ShowUIStringToast("Rent/Success");
    }

    public void ReturnRentPower()
    {
        UpdatePowerRent();
        UITool.ShowUIStringToast("Rent/PowerReturn");
    }

    protected override void OnInitRoom()
    {
        _rentBubble.Instantiate(SceneObject, false);
        _rentBubble.InvokeOnExist(bubble =>
        {
            bubble.Position = AreaCenter.WithZ();
            bubble.FindInChildren<PointerClick>()!.AddListener(OnClickVideoPower);
        });
    }

    protected override void OnBuildRoom()
    {
        base.OnBuildRoom();
        UpdatePowerRent();
    }

    protected override void OnRoomDestroy() => _rentSubscriber?.Dispose();
}
