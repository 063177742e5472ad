/*
 * Names what a pet is doing, one activity at a time; Idle is the default value.
 */
namespace Larkspur.Core.Progression.Pets;

public enum PetStatus
{
    Idle = 0,
    Identifying = 1,
    Teaching = 2,
    Training = 3,
    Working = 4,
    Traveling = 5,
}
