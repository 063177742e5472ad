using Microsoft.Data.Sqlite;

namespace Larkspur.Services.Accounts;

/// <summary>
/// The backend's accounts, kept in the same SQLite file as the cloud saves. A credential's token is the identity itself.
/// </summary>
/// <param name="saveFolder">Where the players' saves are, to find this device's user when nothing else remembers it.</param>
public sealed class LocalAuthService(string file, string device, PlatformSettings ids, string? saveFolder = null)
    : StandIn, IAuthService, IDisposable
{
    public const string UserPreference = "CloudUserId";

    private SqliteConnection? _connection;

    public CloudUser? CurrentUser { get; private set; }

    /// <summary>Lets a test fail the start-up check alone, or only what follows it.</summary>
    public DependencyStatus Dependencies { get; set; }

    private SqliteConnection Connection => _connection ??= Open();

    private string CurrentId => CurrentUser?.Id ?? throw new InvalidOperationException("No user is signed in.");

    // The user's id names the save folder, so it is kept twice: losing one of the two files must not start a new game.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Answer(() =>
    {
        if (Dependencies != DependencyStatus.Available)
            return Dependencies;

        var remembered = Preferences.Has(UserPreference)
            ? Preferences.GetString(UserPreference)
            : Connection.Query("SELECT user FROM devices WHERE device = $0", device).FirstOrDefault()?[0] ?? SavedUser();
        if (remembered is not null && !SavePath.IsSafeId(remembered))
        {
            Log.Error($"{UserPreference} \"{remembered}\" in preferences.json is refused: a user id is letters, digits, "
                + "'-' and '_' only.");
            remembered = null;
        }

        if (remembered is not null)
            Become(remembered);
        return Dependencies;
    });

    public Task<CloudUser> SignInAnonymouslyAsync() => Answer(() => Become(NewUserId()));

    public Task<CloudUser> SignInAsync(Credential credential) =>
        Answer(() => OwnerOf(credential) is { } owner ? Become(owner) : Attach(credential, NewUserId()));

    public Task<CloudUser> LinkAsync(Credential credential) => Answer(() =>
    {
        if (OwnerOf(credential) is not { } owner || owner == CurrentId)
            return Attach(credential, CurrentId);

        var renewed = credential.ProviderId == ids.appleProviderId ? credential with { RawNonce = null } : null;
        throw new AccountLinkException(renewed);
    });

    public Task<CloudUser> UnlinkAsync(string providerId) => Answer(() =>
    {
        Connection.Execute("DELETE FROM identities WHERE user = $0 AND provider = $1", CurrentId, providerId);
        return Become(CurrentId);
    });

    public Task<CloudUser> ReturnToAsync(CloudUser user) => Answer(() => Become(user.Id));

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>
    /// The user whose save this data folder holds, when neither the preferences nor the devices table can say: after the
    /// preferences were lost, or the folder was moved. The newest save of a user that the backend knows wins, then the
    /// newest of any.
    /// </summary>
    private string? SavedUser()
    {
        if (saveFolder is null || !Directory.Exists(saveFolder))
            return null;

        var known = Connection.Query("SELECT user FROM devices UNION SELECT user FROM identities").ConvertAll(row => row[0]);
        var found = Directory.EnumerateDirectories(saveFolder)
            .Select(folder => (Id: Path.GetFileName(folder), Player: Path.Combine(folder, nameof(PlayerData))))
            .Where(save => save.Id != SavePath.DefaultLocalId && SavePath.IsSafeId(save.Id) && File.Exists(save.Player))
            .OrderByDescending(save => known.Contains(save.Id))
            .ThenByDescending(save => File.GetLastWriteTimeUtc(save.Player))
            .Select(save => save.Id)
            .FirstOrDefault();
        if (found is not null)
            Log.Warning($"This device's user is not remembered, so the save in {SavePath.SaveFolder}/{found} is taken up again.");
        return found;
    }

    private static string NewUserId() => Guid.NewGuid().ToString("N")[..20];

    private string? OwnerOf(Credential credential) =>
        Connection.Query("SELECT user FROM identities WHERE provider = $0 AND identity = $1",
                credential.ProviderId, credential.Token)
            .FirstOrDefault()?[0];

    private CloudUser Attach(Credential credential, string userId)
    {
        Connection.Execute("INSERT OR IGNORE INTO identities VALUES ($0, $1, $2)",
            credential.ProviderId, credential.Token, userId);
        return Become(userId);
    }

    private CloudUser Become(string userId)
    {
        Connection.Execute("INSERT OR REPLACE INTO devices VALUES ($0, $1)", device, userId);
        Preferences.SetString(UserPreference, userId);
        var linked = Connection.Query("SELECT provider FROM identities WHERE user = $0 ORDER BY rowid", userId)
            .ConvertAll(row => row[0]!);
        return CurrentUser = new CloudUser(userId, linked.Count == 0, [.. linked, ids.baseProviderId]);
    }

    private SqliteConnection Open()
    {
        var connection = SqliteFile.Open(file);
        connection.Execute("""
            CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, user TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS identities (
                provider TEXT NOT NULL, identity TEXT NOT NULL, user TEXT NOT NULL, UNIQUE (provider, identity))
            """);
        return connection;
    }
}
