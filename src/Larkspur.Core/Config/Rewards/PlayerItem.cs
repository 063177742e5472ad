using System.Globalization;

namespace Larkspur.Core.Config.Rewards;

/// <summary>One reward or price. Those read from a table are shared by all callers: scale a <see cref="Copy"/>.</summary>
public sealed class PlayerItem
{
    public PlayerItemType type;

    /// <summary>The amount; granting a negative one charges it.</summary>
    public float num;

    /// <summary>The row of the manager or bag item; 0 for currencies.</summary>
    public int id;

    private int _amounted;

    public PlayerItem()
    {
    }

    public PlayerItem(PlayerItemType type, float num, int id = 0) => (this.type, this.num, this.id) = (type, num, id);

    public bool IsBagItem => type.IsBagItemType();

    public bool IsPriceItem => type.IsPriceType();

    /// <summary>Reads {"type":1,"num":50}. Broken text is logged and gives none.</summary>
    public static PlayerItem? Parse(string? json)
    {
        try
        {
            return JsonHelper.FromJsonObject<PlayerItem>(json);
        }
        catch (Exception exception)
        {
            Utility.Error(exception, "PlayerItemParse:" + json);
            return null;
        }
    }

    /// <summary>Reads {"items":[...]}. Broken text is logged and gives none.</summary>
    public static PlayerItem[]? ParseArray(string? json)
    {
        try
        {
            return JsonHelper.FromJson<PlayerItem>(json) ?? [];
        }
        catch (Exception exception)
        {
            Utility.Error(exception, "PlayerItemParseArray:" + json);
            return null;
        }
    }

    public PlayerItem Copy() => new(type, num, id);

    /// <summary>Multiplies the amount, at most once in the item's life. A manager cannot be multiplied.</summary>
    public void AmountX(float x)
    {
        if (_amounted > 0 || !(IsPriceItem || IsBagItem))
            return;
        num *= x;
        _amounted++;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{type},{id},{num:f2}");
}
