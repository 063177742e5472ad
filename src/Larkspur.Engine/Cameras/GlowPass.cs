namespace Larkspur.Engine.Cameras;

/// <summary>While it is enabled, the glow of sprites is drawn stronger.</summary>
public sealed class GlowPass : Component
{
    public float gain = 2;

    internal static float Gain { get; private set; } = 1;

    protected override void OnEnabled() => Gain = gain;

    protected override void OnDisabled() => Gain = 1;
}
