namespace Larkspur.Core.Framework.States;

/// <summary>The settings of one machine. It reads only <see cref="allowNullState"/>; the rest is for its owner.</summary>
public sealed class StateGlobalSettings
{
    public object? token;
    public nint data;
    public float timeLength;

    /// <summary>Whether the machine may be left without a state.</summary>
    public bool allowNullState = true;

    public void Clear() => (token, allowNullState) = (null, true);
}
