/*
 * Maps the eight screen facings between an enum, a unit vector, a name and a numeric index. The
 * Data objects are shared, one per direction, and the tables below them only list those same
 * objects in different orders. Lookups by type go through GetData, which answers null for an
 * unknown value, while lookups by index go through At, which clamps and so always yields a
 * direction. The y axis points up, so Up is (0, 1).
 */
namespace Larkspur.Core.Agents;

/// <summary>The eight ways an agent can face on the screen. The map's own four are the diagonals.</summary>
public static class Direction
{
    public enum Type : byte
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
        LeftUp = 4,
        LeftDown = 5,
        RightUp = 6,
        RightDown = 7,
    }

    /// <summary>One direction with its unit vector, and the name that animation states carry.</summary>
    public sealed class Data(Type type, float x, float y)
    {
        public readonly Type type = type;
        /// <summary>
        /// Normalising gives diagonals the same length as straight directions: (1, 1) becomes about
        /// (0.707, 0.707).
        /// </summary>
        public readonly Vector2 vector = Vector2.Normalize(new Vector2(x, y));
        public readonly string name = type.ToString();
    }

    public static readonly Data Up = new(Type.Up, 0, 1);
    public static readonly Data Down = new(Type.Down, 0, -1);
    public static readonly Data Left = new(Type.Left, -1, 0);
    public static readonly Data Right = new(Type.Right, 1, 0);
    public static readonly Data LeftUp = new(Type.LeftUp, -1, 1);
    public static readonly Data LeftDown = new(Type.LeftDown, -1, -1);
    public static readonly Data RightUp = new(Type.RightUp, 1, 1);
    public static readonly Data RightDown = new(Type.RightDown, 1, -1);

    // C is clockwise and Ac anticlockwise; direction indexes count anticlockwise.
    public static readonly Data[] C8 = [Up, RightUp, Right, RightDown, Down, LeftDown, Left, LeftUp];
    /// <summary>
    /// Index 0 is Up and each step turns 45 degrees to the left, so 2 is Left and 6 is Right.
    /// </summary>
    public static readonly Data[] Ac8 = [Up, LeftUp, Left, LeftDown, Down, RightDown, Right, RightUp];
    public static readonly Data[] C4 = [RightUp, RightDown, LeftDown, LeftUp];
    /// <summary>
    /// Here index 0 is LeftUp and each step is 90 degrees, so an index of one table means another
    /// direction in the other.
    /// </summary>
    public static readonly Data[] Ac4 = [LeftUp, LeftDown, RightDown, RightUp];

    /// <summary>
    /// Must follow the numeric order of Type, since GetData uses the enum value as the position. It
    /// must also stay below the Data fields: static initialisers run in textual order, and an
    /// earlier table would hold nulls.
    /// </summary>
    private static readonly Data[] ByType = [Up, Down, Left, Right, LeftUp, LeftDown, RightUp, RightDown];

    public static Data? GetData(Type type)
    {
        if ((int)type < ByType.Length)
        {
            return ByType[(int)type];
        }

        Dbg.Error("DirectionError:" + type);
        return null;
    }

    public static Vector2 ToVector2(Type type) => GetData(type)?.vector ?? Vector2.Zero;

    public static Data FindIndexOf8(int index) => At(Ac8, index);

    public static Data FindIndexOf4(int index) => At(Ac4, index);

    public static string NameOfIndex8(int index) => FindIndexOf8(index).name;

    public static string NameOfIndex4(int index) => FindIndexOf4(index).name;

    /// <summary>The opposite direction.</summary>
    public static Type Neg(Type type) => type switch
    {
        Type.LeftUp => Type.RightDown,
        Type.RightDown => Type.LeftUp,
        Type.LeftDown => Type.RightUp,
        Type.RightUp => Type.LeftDown,
        _ => Mirror(type),
    };

    /// <summary>The facing on a mirrored item. Up and Down swap as well.</summary>
    public static Type Mirror(Type type) => type switch
    {
        Type.Up => Type.Down,
        Type.Left => Type.Right,
        Type.Right => Type.Left,
        Type.LeftUp => Type.RightUp,
        Type.RightUp => Type.LeftUp,
        Type.LeftDown => Type.RightDown,
        Type.RightDown => Type.LeftDown,
        _ => Type.Up,
    };

    /// <summary>
    /// An index out of range is reported, then clamped to the nearest end: 9 in Ac8 gives entry 7,
    /// RightUp, and -1 gives Up.
    /// </summary>
    private static Data At(Data[] table, int index)
    {
        if (index < 0 || index >= table.Length)
        {
            Dbg.Error($"Direction{table.Length}Error:{index}");
        }

        return table[Math.Clamp(index, 0, table.Length - 1)];
    }
}
