using System.Globalization;

namespace Larkspur.Core.MiniGame;

// Coins for reaped balls, up to a cap for each calendar day of the device.
public sealed partial class MiniGameCore
{
    private const string DateFormat = "yyyy-MM-dd";

    public Config[] configs = [];

    public Config CurrConfig
    {
        get => field ?? configs[0];
        private set;
    }

    private string DateKey => $"_MiniGameDate_{CurrConfig.id}";

    private string EarnKey => $"_MiniGameEarn_{CurrConfig.id}";

    public void SetConfig(int id)
    {
        var row = Array.Find(configs, config => config.id == id);
        if (row is null)
            Dbg.Error($"MiniGameConfigNotFound: {id}");
        CurrConfig = row ?? configs[0];
    }

    public void ReapBall(MiniGameBall ball)
    {
        ball.BlowUp();
        float remain = GetCurrMaxEarn();
        if (remain <= 0)
            return;

        float gain = Earn(remain, (Extension?.GetExternalEarn() ?? 0) * CurrConfig.earn);
        RunData.earned += gain;
        MiniGameUI.Instance.JumpScore(ball.Position.XY(), (int)gain);
        Extension?.OnOutput(gain);
    }

    /// <summary>
    /// The coins that can still be earned today. Only a later day fills the cap again, so turning the clock back does not.
    /// </summary>
    public float GetCurrMaxEarn()
    {
        var today = DateOnly.FromDateTime(Time.LocalNow);
        bool known = DateOnly.TryParseExact(
            Preferences.GetString(DateKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastReset);
        if (!known || today > lastReset)
        {
            Preferences.SetString(DateKey, today.ToString(DateFormat, CultureInfo.InvariantCulture));
            Preferences.SetFloat(EarnKey, CurrConfig.maxEarn);
        }
        return Preferences.GetFloat(EarnKey, CurrConfig.maxEarn);
    }

    /// <summary>Takes an amount from what remains of the cap, and gives as much of it as there was.</summary>
    public float Earn(float earnRemain, float earn)
    {
        Preferences.SetFloat(EarnKey, MathF.Max(0, earnRemain - earn));
        return MathF.Min(earnRemain, earn);
    }

    /// <summary>What the mini game pays in one hotel.</summary>
    public sealed class Config
    {
        /// <summary>The hotel's.</summary>
        public int id;

        /// <summary>Coins a calendar day.</summary>
        public float maxEarn;

        /// <summary>The factor on the host's base for each reaped ball.</summary>
        public float earn;
    }
}
