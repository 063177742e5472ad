namespace Larkspur.Core.Agents.Guests;

// A tapped guest answers with an emoji, and now and then with a tip.
public sealed partial class GuestController
{
    private TimeCd _collectCoinCd = new(0.5f);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_collectCoinCd.IsInCd() || Hud.IsEmoji)
        {
            return;
        }

        if (IsSleeping)
        {
            PopEmoji("Sleep", 1);
        }
        else
        {
            if (CheckedIn)
            {
                Pay(HotelData.Data.CollectCoin());
            }

            Hud.PopRandomSmall(1);
        }

        _collectCoinCd.StartCd();
    }

    public void PopEmoji(string path, float speed) => Hud.PopSmallEmoji(path, speed);
}
