namespace Larkspur.Core.Framework.Support;

/// <summary>Names the field that titles each element of an array when a tool lists it. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayElementTitleAttribute(string varName) : Attribute
{
    public readonly string varName = varName;
}
