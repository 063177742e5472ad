namespace Larkspur.Core.Config;

/// <summary>Says when and from where a table is loaded.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigAttribute : Attribute
{
    /// <summary>Loaded before a hotel is chosen.</summary>
    public bool preload;

    /// <summary>Has texts, so it comes from the asset table of the selected locale.</summary>
    public bool localized;

    /// <summary>Has one file per hotel.</summary>
    public bool split;

    /// <summary>Never loaded.</summary>
    public bool ignore;

    public string FileName(string name, int id) => split ? $"{name}_{id}" : name;
}
