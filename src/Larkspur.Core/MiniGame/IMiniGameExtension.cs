namespace Larkspur.Core.MiniGame;

/// <summary>All that the mini game knows of the game around it.</summary>
public interface IMiniGameExtension
{
    /// <summary>The mini game has closed, and the host is to remove it.</summary>
    void OnCallDestroy();

    /// <summary>The coins that one reaped ball pays.</summary>
    void OnOutput(float value);

    void OnClickClose();

    /// <summary>What one reaped ball is worth before the earning row's factor.</summary>
    float GetExternalEarn();

    void OnClickIntro();
}
