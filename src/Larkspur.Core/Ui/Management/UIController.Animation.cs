using System.Numerics;

namespace Larkspur.Core.Ui.Management;

public abstract partial class UIController
{
    /// <summary>How a screen comes and goes: its panel pops while the backdrop behind it fades.</summary>
    public sealed class Animation
    {
        public const float StartAlpha = 0;
        public const float EndAlpha = 0.8f;
        public const float StartScale = 0.3f;

        /// <summary>Frame seconds.</summary>
        public const float Duration = 0.3f;

        public bool enable = true;
        public bool useFade = true;

        /// <summary>By default the child "Panel".</summary>
        public SceneObject? panel;

        /// <summary>By default the image of the child "Blocker".</summary>
        public Image? blocker;

        private Action? _onFinished;
        private bool _poppingIn;

        public bool tweenCompleted { get; private set; } = true;

        private Image? Backdrop => useFade ? blocker : null;

        /// <summary>
        /// A screen open below already dims the view, so this backdrop stays clear: it still keeps the pointer from what
        /// lies behind, but the view is dimmed once however many screens stand over it.
        /// </summary>
        public bool DimmedBelow { get; private set; }

        /// <summary>Whether this screen, open and at rest, dims what lies behind it.</summary>
        public bool Dims(SceneObject screen) =>
            Backdrop is { } backdrop && enable
                ? !DimmedBelow && backdrop.Enabled && backdrop.SceneObject.ActiveSelf
                : screen.Find("Blocker")?.Get<Image>() is { Enabled: true, Color.A: > 0.05f and < 1 } still
                  && still.SceneObject.ActiveSelf;

        private float ShownAlpha => DimmedBelow ? StartAlpha : EndAlpha;

        public void Init(SceneObject screen)
        {
            if (!enable)
                return;

            panel ??= screen.Find("Panel")
                ?? throw new InvalidOperationException($"{screen.Name} has no child \"Panel\" to animate.");
            panel.LocalScale = new Vector2(StartScale);
            blocker ??= screen.Find("Blocker")?.Get<Image>();
            Backdrop?.Alpha = StartAlpha;
        }

        /// <summary>Returns whether it was over at once.</summary>
        public bool Popup(Action onFinished)
        {
            if (enable)
            {
                Backdrop?.Alpha = StartAlpha;
                panel!.LocalScale = new Vector2(StartScale);
            }

            if (Play(1, ShownAlpha, Ease.OutBack, onFinished))
                return true;

            // A player who presses while the panel is still growing aims at where its buttons are going.
            Pointer.Pressing += SettlePopup;
            _poppingIn = true;
            return false;
        }

        /// <summary>Fades the backdrop out when a screen below has begun to dim the view, and in when none does.</summary>
        public void SetDimmedBelow(bool value)
        {
            if (DimmedBelow == value)
                return;

            DimmedBelow = value;
            if (!enable || Backdrop is not { } backdrop)
                return;

            Tween.Kill(backdrop);
            backdrop.TweenAlpha(ShownAlpha, Duration);
        }

        /// <summary>Returns whether it was over at once.</summary>
        public bool Close(Action onFinished) => Play(StartScale, StartAlpha, Ease.InBack, onFinished);

        /// <summary>Ends the running animation now and runs its callback.</summary>
        public void Finish()
        {
            var onFinished = _onFinished;
            Cancel();
            onFinished?.Invoke();
        }

        public void OnDestroy() => Cancel();

        private bool Play(float scale, float alpha, Ease ease, Action onFinished)
        {
            Cancel();
            if (!enable)
            {
                onFinished();
                return true;
            }

            tweenCompleted = false;
            _onFinished = onFinished;
            Backdrop?.TweenAlpha(alpha, Duration);
            Tween.Scale(panel!, new Vector2(scale), Duration).WithEase(ease).OnComplete(Finish);
            return false;
        }

        /// <summary>Puts a panel that is popping in where it ends, and ends the pop-in.</summary>
        private void SettlePopup()
        {
            if (!_poppingIn)
                return;

            panel!.LocalScale = Vector2.One;
            Backdrop?.Alpha = ShownAlpha;
            Finish();
        }

        private void Cancel()
        {
            if (_poppingIn)
            {
                _poppingIn = false;
                Pointer.Pressing -= SettlePopup;
            }

            _onFinished = null;
            if (tweenCompleted)
                return;

            tweenCompleted = true;
            Tween.Kill(panel!);
            if (Backdrop is { } backdrop)
                Tween.Kill(backdrop);
        }
    }
}
