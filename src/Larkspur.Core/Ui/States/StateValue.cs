namespace Larkspur.Core.Ui.States;

/// <summary>A value that a state may or may not set.</summary>
public class StateValue<T> where T : struct
{
    public bool enabled = true;
    public T value;
}

public sealed class BoolValue : StateValue<bool>;

public sealed class ColorValue : StateValue<Color>;

public sealed class ButtonTransition : StateValue<Transition>;
