namespace Larkspur.Core.Shell.Texts;

/// <summary>A refusal the player should hear about, such as too few coins. Its message is already translated.</summary>
public sealed class HException : Exception
{
    /// <summary>Whether the code that catches it shows the message as a toast.</summary>
    public bool showToast = true;

    /// <summary>The key in the "Exception" table that it was made from.</summary>
    public string? key;

    public HException()
    {
    }

    public HException(string message) : base(message)
    {
    }

    public HException(string message, string? key, bool showToast) : base(message) =>
        (this.key, this.showToast) = (key, showToast);
}
