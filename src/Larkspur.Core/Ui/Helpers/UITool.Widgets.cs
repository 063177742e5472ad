namespace Larkspur.Core.Ui.Helpers;

// Rolling numbers, countdowns and small widget changes.
public static partial class UITool
{
    /// <summary>One value a frame, from the first number to exactly the second. Equal numbers give nothing.</summary>
    public static Observable<float> RollNumber(float from, float to, float time) =>
        Observable.Create<float>(observer => Routine.Start(NumberRolling(observer, from, to, time)));

    public static IEnumerator<Wait> NumberRolling(Observer<float> observer, float from, float to, float time)
    {
        if (from == to)
            yield break;

        // The value comes from the time gone by: on a big sum, one frame's step is too small for a float to add.
        var elapsed = 0f;
        do
        {
            elapsed += Time.Delta;
            observer.OnNext(elapsed >= time ? to : (float)double.Lerp(from, to, elapsed / time));
            yield return Wait.NextFrame;
        }
        while (elapsed < time);

        observer.OnCompleted();
    }

    /// <summary>Shows a running hh:mm:ss. A countdown that starts at zero is shown, but never completes.</summary>
    public static ReactiveSecond SubscribeCountdown(Label text, float seconds, ReactiveSecond? previous = null,
        Action? onComplete = null)
    {
        previous?.Destroy();
        var countdown = new ReactiveSecond(seconds);
        countdown.second.Subscribe(left => text.Text = Tools.SecondsToHMS(left));
        countdown.StartCoroutine(onComplete is null ? null : _ => onComplete());
        return countdown;
    }

    public static void SetAlpha(Graphic image, float alpha) => image.Alpha = alpha;

    /// <summary>With <paramref name="force"/> the toggle's event fires even when it already has that value.</summary>
    public static void SetToggle(Toggle toggle, bool value, bool force = false) => toggle.Set(value, force);
}
