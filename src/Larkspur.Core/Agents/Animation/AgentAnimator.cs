namespace Larkspur.Core.Agents.Animation;

/// <summary>Turns what an agent does, and the way it heads, into the animation to play.</summary>
public class AgentAnimator : Component, IDirection
{
    private static readonly Dictionary<AgentAnimType, string> Types =
        Enum.GetValues<AgentAnimType>().ToDictionary(type => type, type => type.ToString());

    /// <summary>Eight facings, or only the four diagonals.</summary>
    public int sliceCount = 8;

    public int currDirIndex { get; private set; }

    public string? currAnimName { get; protected set; }

    public Direction.Data? directionData { get; private set; }

    /// <summary>The depth at which the agent is drawn while it sits.</summary>
    public virtual float SortZ => 0;

    /// <summary>Counts anticlockwise from Up. Eight slices are centred on their directions; four start at the axes.</summary>
    public static int NorDirToIndex(Vector2 norDir, int sliceCount)
    {
        // Rounded, so that a direction exactly between two slices falls the same way on every machine.
        var angle = Math.Round(double.RadiansToDegrees(Math.Atan2(-norDir.X, norDir.Y)), 3);
        var slice = 360.0 / sliceCount;
        var shifted = sliceCount == 4 ? angle : angle + slice / 2;
        return (int)((shifted + 360) % 360 / slice);
    }

    public static int DirectionToIndex(Vector2 dir, int sliceCount) => NorDirToIndex(Vector2.Normalize(dir), sliceCount);

    public static string GetAnimName(AgentAnimType type) => Types[type];

    public virtual void SetDirection(Vector2 dir)
    {
        if (dir != Vector2.Zero)
        {
            Play(dir);
        }
    }

    public void SetDirectionData(int dirIndex)
    {
        currDirIndex = dirIndex;
        directionData = sliceCount == 4 ? Direction.FindIndexOf4(dirIndex) : Direction.FindIndexOf8(dirIndex);
    }

    /// <summary>A zero direction keeps the facing.</summary>
    public void Play(AgentAnimType animType, Vector2 dir, bool normalDir = false)
    {
        if (dir == Vector2.Zero)
        {
            Play(animType);
        }
        else
        {
            Play(animType, normalDir ? NorDirToIndex(dir, sliceCount) : DirectionToIndex(dir, sliceCount));
        }
    }

    public virtual void Play(AgentAnimType animType) => Play(animType, currDirIndex);

    public virtual void Play(AgentAnimType animType, int dirIndex)
    {
    }

    public virtual void Play(Vector2 dir)
    {
    }

    public virtual void PlayWithName(string animName) => currAnimName = animName;
}
