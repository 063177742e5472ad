using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Larkspur.Core.Data.Saving;

// Loading the player and the hotel. Either is started anew only when it has no file at all.
public sealed partial class SaveSystem
{
    /// <summary>Makes the player and the hotel current. The save paths must already point at that hotel.</summary>
    /// <exception cref="SaveFileException">
    /// A file that the game cannot do without is unreadable. Nothing is left loaded.
    /// </exception>
    public void LoadGameData(int hotelId)
    {
        try
        {
            LoadPlayerData();
            LoadHotelData(hotelId);
        }
        catch (SaveFileException)
        {
            Unload();
            throw;
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(LoadGameData));
        }
    }

    /// <returns>False when there is no player file. An unreadable one throws.</returns>
    public bool LoadPlayerData([NotNullWhen(true)] out PlayerData? data) =>
        (data = ReadOrConvert(PlayerData.LoadData, EncryptPlayerData)) is not null;

    /// <returns>False when there is no hotel file. An unreadable one throws.</returns>
    public bool LoadHotelData([NotNullWhen(true)] out HotelData? hotel) =>
        (hotel = ReadOrConvert(HotelData.LoadData, EncryptHotelData)) is not null;

    /// <summary>Encrypts, each in its place, the player's files that are still plain text.</summary>
    public void EncryptPlayerData() => EncryptPlainFiles(SaveDataPath.Player);

    /// <summary>Encrypts, each in its place, the current hotel's files that are still plain text.</summary>
    public void EncryptHotelData() => EncryptPlainFiles(SaveDataPath.Hotel);

    /// <summary>Drops every loaded record, so that none can be written any more.</summary>
    internal void Unload()
    {
        HotelData.Destroy();
        PlayerData.Destroy();
        ClearManagedData();
    }

    private static T? ReadOrConvert<T>(Func<T?> read, Action convert)
    {
        try
        {
            return read();
        }
        catch (SaveFileException error) when (error.IsDamaged)
        {
            Utility.Warning(error);
            Guard.Run(convert);
            return read();
        }
    }

    private void LoadPlayerData()
    {
        if (LoadPlayerData(out var player))
        {
            if (player.id != SavePath.PlayerId)
                Dbg.Error($"PlayerIdNotMatch,SavedPlayerId:{player.id},LoadPlayerId:{SavePath.PlayerId}");
            player.LoadAll();
            return;
        }

        // Whatever else of this player is still on disk is kept.
        player = new PlayerData(SavePath.PlayerId);
        player.LoadGems();
        player.LoadAll();

        // The starting toys and school slots are written too: once one of a kind is on disk, the rest are never made again.
        SaveTogether(() =>
        {
            player.SaveAll(false);
            SaveManagedData(SaveDataPath.Player, false);
        });
    }

    private void LoadHotelData(int hotelId)
    {
        if (!LoadHotelData(out var hotel))
        {
            new HotelData(hotelId).BrandNewStart(hotelId);
        }
        else if (hotel.IsActivityOutOfDate())
        {
            hotel.Dispose();
            DropManagedData(data => data.Path == SaveDataPath.Hotel);
            DeleteOutdatedHotel();
            LoadHotelData(hotelId);
            HotelData.Data.activityData.NewWeek = true;
        }
        else
        {
            // Read before the repairs write anything, because an unreadable purse stops the load.
            _ = HotelCoin.Data;
            hotel.LoadAll();
            hotel.OnLoadComplete();
        }
    }

    private void DeleteOutdatedHotel()
    {
        try
        {
            DeleteCurrentHotelFolder();
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileException(SavePath.HotelFolder, refusal);
        }
    }

    private void EncryptPlainFiles(SaveDataPath path)
    {
        if (!UseEncryption)
            return;

        var plain = new List<(string File, string Text)>();
        GetSaver.SetEncryption(false);
        try
        {
            foreach (var file in SaveTypes.Of(path).SelectMany(FilesOf).OrderBy(IsRootRecord))
            {
                if (ReadPlain(file) is { } text)
                    plain.Add((file, text));
            }
        }
        finally
        {
            GetSaver.SetEncryption(true);
        }

        foreach (var (file, text) in plain)
            GetSaver.SaveRawString(file, text);
    }

    private string? ReadPlain(string file) => Reading(file, () =>
    {
        try
        {
            var text = LoadRawString(file);
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? text : null;
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            return null;
        }
    });
}
