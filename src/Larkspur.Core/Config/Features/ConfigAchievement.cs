/*
 * Holds the rows of the achievement table, in which the reward and the target of a goal are each
 * JSON text in one cell. A row parses such a cell when it is first read and keeps the object, so a
 * later change to the text goes unseen. JsonTypeOf pairs an achievement type with one of the
 * nested target classes, and GetTarget has to be asked for that same class.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>Goals that span all hotels.</summary>
[Config(localized = true)]
public sealed class ConfigAchievement : ConfigSource<ConfigAchievement, ConfigAchievement.Data>
{
    public sealed class Data : IConfigData, IJsonCells
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public AchievementType type;
        public string items = "";
        public string target = "";

        private object? _targetObject;
        private PlayerItem[]? _items;

        public int GetId => id;

        public bool Hide => id < 0;

        /// <summary>
        /// A null result is not kept, so the cell is parsed again at the next read.
        /// </summary>
        public PlayerItem[]? Items => _items ??= PlayerItem.ParseArray(items);

        public bool HasReward => Items is { Length: > 0 };

        /// <summary>The target as the class that <see cref="type"/> selects. A broken cell is logged and gives none.</summary>
        public T? GetTarget<T>() where T : class, IPlayerTarget
        {
            try
            {
                // The first successful call fixes the class of the kept object. A later call with
                // an unrelated T skips the parsing and fails at the cast below, which stands
                // outside the try.
                _targetObject ??= JsonHelper.FromJsonObject<T>(target);
            }
            catch (Exception exception)
            {
                Utility.Error(exception, this);
            }
            return (T?)_targetObject;
        }

        /// <summary>
        /// The reward column has one class whatever the type. A new achievement type with a target
        /// needs its own arm here, or its target counts as a column without JSON.
        /// </summary>
        Type? IJsonCells.JsonTypeOf(string column) => (column, type) switch
        {
            (nameof(items), _) => typeof(PlayerItem[]),
            (nameof(target), AchievementType.HotelStar) => typeof(HotelStarTarget),
            (nameof(target), AchievementType.HotelEarn) => typeof(HotelEarnTarget),
            (nameof(target), AchievementType.ActiveAd) => typeof(ActiveAdTarget),
            (nameof(target), AchievementType.ManagerGets) => typeof(ManagerGetsTarget),
            (nameof(target), AchievementType.TotalGems) => typeof(TotalGemsTarget),
            _ => null,
        };
    }

    public sealed class HotelStarTarget : IPlayerTarget
    {
        public int hotelId;
        public int starRequire;
    }

    public sealed class HotelEarnTarget : IPlayerTarget
    {
        public int hotelId;
        public int totalEarn;
    }

    public sealed class ActiveAdTarget : IPlayerTarget
    {
        public AdType adType;
    }

    public sealed class ManagerGetsTarget : IPlayerTarget
    {
        public int count;
    }

    public sealed class TotalGemsTarget : IPlayerTarget
    {
        public int gems;
    }
}
