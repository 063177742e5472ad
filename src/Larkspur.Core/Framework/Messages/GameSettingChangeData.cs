namespace Larkspur.Core.Framework.Messages;

/// <summary>A sound option was switched. The name is its preference key.</summary>
public struct GameSettingChangeData(string name, bool isOn)
{
    public string name = name;
    public bool isOn = isOn;
}
