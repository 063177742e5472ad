namespace Larkspur.Core.Progression.Managers;

/// <summary>A school's slots as one serialisable value.</summary>
public sealed class SchoolData
{
    public List<SchoolSlotData> slots = [];
}
