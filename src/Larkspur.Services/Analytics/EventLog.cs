using System.Globalization;

namespace Larkspur.Services.Analytics;

/// <summary>The file that analytics events go to in place of a server. When it is full it becomes the one older copy.</summary>
public sealed class EventLog(string file, long maxBytes = 256 * 1024)
{
    /// <summary>Whether the last event failed to be written, so that a lasting refusal is told once, not once an event.</summary>
    private bool _refused;

    public void Append(string receiver, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (new FileInfo(file) is { Exists: true } log && log.Length >= maxBytes)
                log.MoveTo(Path.ChangeExtension(file, ".old.log"), overwrite: true);
            File.AppendAllText(file, string.Create(CultureInfo.InvariantCulture, $"{Time.UtcNow:u} {receiver}: {text}\n"));
            _refused = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_refused)
                Log.Warning($"Events cannot be written to {file} until it works again: {error.Message}");
            _refused = true;
        }
    }
}
