/*
 * Holds the two building blocks of the pet page, a button with an optional countdown and a gauge
 * with an explanation. ButtonInfo's Offer, Announce and CountDown all switch faces through To.
 * PetStats needs Init before SetNum, since Init finds the parts that SetNum writes to.
 */
namespace Larkspur.Core.Screens.Pets;

public sealed partial class UIPetDetailPage
{
    /// <summary>A button with two faces: "Start" offers a step, "Time" shows the wait for it.</summary>
    public sealed class ButtonInfo
    {
        public Button button = null!;

        private ReactiveSecond? _countdown;

        /// <summary>
        /// The child object is looked up by this property's name, so renaming the property changes
        /// which object is sought.
        /// </summary>
        public Label Start => button.SceneObject.Find(nameof(Start))!.Require<Label>();

        public Label Time => button.SceneObject.Find(nameof(Time))!.Require<Label>();

        public void SetActive(bool active) => button.SceneObject.SetActive(active);

        public void To(bool start)
        {
            // Ended before the faces switch, or a running countdown would write over the text set
            // next.
            EndCountdown();
            Start.SceneObject.SetActive(start);
            Time.SceneObject.SetActive(!start);
        }

        public void Offer(string key)
        {
            To(start: true);
            StaffPrompts.SetText(Start, key);
        }

        public void Announce(string key)
        {
            To(start: false);
            StaffPrompts.SetText(Time, key);
        }

        public void CountDown(TimeSpan left, Action onEnd)
        {
            To(start: false);
            StaffPrompts.StartCountdown(ref _countdown, Time, left, onEnd);
        }

        public void EndCountdown() => StaffPrompts.EndCountdown(ref _countdown);
    }

    /// <summary>A gauge. Its object's name picks the text that explains it.</summary>
    public sealed class PetStats
    {
        public SceneObject gauge = null!;

        private Image _fill = null!;
        private Label _num = null!;

        public void Init()
        {
            _fill = gauge.Find("Bar/Fill")!.Require<Image>();
            _num = gauge.Find("Bar/Num")!.Require<Label>();
            gauge.Find("Intro")!.Require<Button>().Clicked += OnClickIntro;
        }

        public void SetNum(float now, float max)
        {
            // For 30 of 40 the text is "30.0/40.0" and the bar fills to 0.75. The maximum must be
            // above zero for the division to give a usable share.
            _num.Text = $"{now:f1}/{max:f1}";
            _fill.Fill = now / max;
        }

        public void OnClickIntro() => UIMessage.ShowAsSingle(StaffPrompts.Table, $"Pet/{gauge.Name}Desc");
    }
}
