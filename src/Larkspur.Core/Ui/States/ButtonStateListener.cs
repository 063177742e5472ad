namespace Larkspur.Core.Ui.States;

/// <summary>Sets whether buttons can be pressed, and how they answer a press, by state.</summary>
public sealed class ButtonStateListener : StateListener<Button, ButtonStateListener.Data>
{
    public sealed class Data : StateComponentData
    {
        public BoolValue? interactable;
        public ButtonTransition? transition;

        protected override void OnStateEnter()
        {
            if (interactable is { enabled: true })
                Target.Interactable = interactable.value;
            if (transition is { enabled: true })
                Target.Transition = transition.value;
        }
    }
}
