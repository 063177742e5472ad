namespace Larkspur.Engine.Audio;

/// <summary>A sound in mono at the mixer's rate. Its samples are made in the background, when it is first to be heard.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render) : IAsset
{
    private Task<float[]>? _samples;

    public string Name { get; set; } = name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    public Task<float[]> Samples => _samples ??= Task.Run(render);

    public static AudioClip FromData(DataNode node)
    {
        var recipe = node.As<SoundRecipe>();
        return new AudioClip("", recipe.Seconds, recipe.Render);
    }
}
