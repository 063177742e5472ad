using System.Globalization;

namespace Larkspur.Core.Shell.Clock;

/// <summary>One time of day, kept both as HHMMSS and as the second of the day.</summary>
public struct TimeData
{
    public int timeId;
    public int second;

    public void SetTimeId(int id) => (timeId, second) = (id, Tools.ToSeconds(id));

    public void SetSecond(int value) => (timeId, second) = (Tools.ToTimeId(value), value);

    public override readonly string ToString() => timeId.ToString(CultureInfo.InvariantCulture);
}
