namespace Larkspur.Engine.Hosting;

public enum LogLevel { Info, Warning, Error }

/// <summary>Writes to <c>logs/game.log</c>. The log of the run before is kept beside it.</summary>
public static class Log
{
    private const long MaxBytes = 4 << 20;
    private static readonly Lock Gate = new();
    private const int MaxRefused = 256;

    /// <summary>The lines yet to be written, while the disk refuses them.</summary>
    private static readonly Queue<string> Refused = new();
    private static StreamWriter? _file;
    private static int _leftOut;

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) =>
        Error(exception is ContentException ? exception.Message : exception.ToString());

    internal static void Open(string dataDirectory)
    {
        Close();
        var path = Path.Combine(dataDirectory, "logs", "game.log");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
            {
                AutoFlush = true,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file where the folder should be, or a folder where the log should be: the game can do without the file.
            _file = new StreamWriter(Console.OpenStandardError()) { AutoFlush = true };
            Warning($"{path} cannot be written, so the log goes to standard error: {error.Message}");
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            _file?.BaseStream.Dispose();
            _file = null;
            Refused.Clear();
            _leftOut = 0;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            // A full disk must not turn every logged error into a second one. The lines wait for room to write them, the
            // first ones kept, since they tell how the trouble began. Those waiting go first, so that the line which
            // finds room again is not the one left out for want of a place in the queue.
            WriteRefused();
            if (Refused.Count < MaxRefused)
                Refused.Enqueue($"{Time.UtcNow:u} {level}: {message}");
            else
                _leftOut++;
            WriteRefused();
            Written?.Invoke(level, message);
        }
    }

    private static void WriteRefused()
    {
        try
        {
            while (_file is { BaseStream: { CanSeek: false } or { Position: < MaxBytes } } && Refused.TryPeek(out var line))
            {
                // A failed write leaves the position where it was, so the next try writes over any part that got out.
                _file.WriteLine(line);
                Refused.Dequeue();
                if (Refused.Count == 0 && _leftOut > 0)
                {
                    Refused.Enqueue(
                        $"{Time.UtcNow:u} {LogLevel.Warning}: {_leftOut} lines were left out while the disk refused them");
                    _leftOut = 0;
                }
            }
        }
        catch (IOException)
        {
            // Tried again with the next line.
        }
    }
}
