/*
 * Drives sign-in, linking and unlinking through CloudManager against the local services. The
 * constructor installs those services, Start then brings the cloud up with its first user, and
 * SignIn enters by the provider's own method and returns its answer. Work started here finishes
 * only as frames are stepped, so a step or run comes before a result is read. The user's id shows
 * whether an account was kept or exchanged.
 */
using Larkspur.Services;
using Larkspur.Services.Accounts;
using Larkspur.Services.Cloud;

namespace Larkspur.Core.Tests.Platform;

public sealed class AccountTests : EngineTest
{
    public AccountTests() => UseServices();

    private static PlatformServices Services => PlatformServices.Current;

    private static CloudManager Cloud => CloudManager.Instance;

    private static string UserId => Cloud.User.Value!.Id;

    public override void Dispose()
    {
        ((IDisposable)Services.Auth).Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Unknown entries are skipped and case is ignored. "BACKEND social.example" is anonymous
    /// because the backend comes first, while "other games.example" is not. A list with entries but
    /// none known counts as anonymous and logs one error; an empty list logs none.
    /// </summary>
    [Theory]
    [InlineData("", true, 0), InlineData("social.example backend", false, 0), InlineData("BACKEND social.example", true, 0)]
    [InlineData("other games.example", false, 0), InlineData("other", true, 1)]
    public void The_first_known_provider_entry_decides_who_is_anonymous(string providers, bool anonymous, int errors)
    {
        // Splitting this way turns the empty text into an empty list, not a list with one empty
        // entry.
        var user = new CloudUser("id", false, providers.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal((anonymous, errors), (CloudManager.IsUserAnonymous(user), Errors.Count));
    }

    [Theory]
    [InlineData(AuthType.GamesService), InlineData(AuthType.SocialNetwork), InlineData(AuthType.AppleSignIn)]
    public void Linking_keeps_the_user_unless_the_identity_is_already_another_users(AuthType provider)
    {
        Start();
        var first = UserId;
        Assert.True(SignIn(provider));
        Assert.Equal((first, false), (UserId, Cloud.UserIsAnonymous));

        // A second anonymous user takes over. The provider's identity already belongs to the
        // first, so signing in with it must lead back there instead of linking.
        Services.Auth.SignInAnonymouslyAsync().OnEnded(signIn => Cloud.User.Value = signIn.Result);
        Step(3);
        Assert.NotEqual(first, UserId);
        Assert.True(SignIn(provider));
        Assert.Equal(first, UserId);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(AuthType.GamesService), InlineData(AuthType.SocialNetwork)]
    [InlineData(AuthType.IosGames), InlineData(AuthType.AppleSignIn)]
    public void Every_provider_reports_its_refusal(AuthType provider)
    {
        Start();
        object[] providers = [Services.GamesService, Services.SocialNetwork, Services.IosGames, Services.AppleSignIn];
        // All four refuse, so the row's provider does too, whichever it is.
        foreach (var service in providers.Cast<StandIn>())
            service.Fault = StandInFault.Cancel;
        Assert.False(SignIn(provider));
        Assert.True(Cloud.UserIsAnonymous);
    }

    [Fact]
    public void Unlinking_keeps_the_id_and_fails_for_a_provider_that_is_not_linked()
    {
        Start();
        var id = UserId;
        SignIn(AuthType.SocialNetwork);
        // The exception is read without a step, so this task has already failed when it is
        // returned. Task.Exception wraps the cause, hence InnerException.
        Assert.Equal("SignOut Failed", Cloud.LogOut(Services.Settings.gamesServiceProviderId).Exception!.InnerException!.Message);

        var unlink = Cloud.LogOut(Services.Settings.socialProviderId);
        Step(3);

        Assert.Equal((true, id, true), (unlink.IsTrue(), UserId, Cloud.UserIsAnonymous));
    }

    [Theory]
    [InlineData("preferences.json"), InlineData("cloud.db")]
    public void The_user_outlives_the_loss_of_either_file_that_remembers_it(string lost)
    {
        Start();
        var id = UserId;
        ((IDisposable)Services.Auth).Dispose();
        // Auth is disposed before the file goes. The services are then built anew, so the id has
        // to come from the file that is left.
        File.Delete(Path.Combine(Host.DataDirectory, lost));

        Restart();
        UseServices();
        Start();

        Assert.Equal(id, UserId);
    }

    [Fact]
    public void A_social_library_that_is_already_running_does_not_hold_up_the_start()
    {
        // Start gives up after eight steps, so waiting for an activation that has already happened
        // would fail there. The count of 1 shows that the library was not activated again.
        Services.SocialNetwork.Initialize(() => { });
        Step();
        Start();
        Assert.Equal(1, ((LocalSocialNetwork)Services.SocialNetwork).Activations);
    }

    [Fact]
    public void A_nonce_has_the_length_asked_for_and_hashes_to_lower_case()
    {
        // The set has no capital W, and the anchors demand exactly 500 characters.
        Assert.Matches("^[0-9A-VX-Za-z._-]{500}$", Nonce.GenerateRandomString(500));
        // The first eight bytes of the SHA-256 of "abc", as lower-case hex.
        Assert.StartsWith("ba7816bf8f01cfea", Nonce.GenerateSHA256NonceFromRawNonce("abc"));
    }

    private static void UseServices() => PlatformServices.Current = Startup.CreateLocalServices(DeviceKind.IPhone);

    private static void Start()
    {
        var start = Cloud.Initializing();
        Step(8);
        // Eight frames must be enough; a start that still waits fails here and not later in the
        // test.
        Assert.True(start.IsCompletedSuccessfully);
    }

    private static bool SignIn(AuthType provider)
    {
        // A list, so that a callback that comes twice or not at all fails at Single.
        var answers = new List<bool>();
        // Apple's method hands over a user where the others give a bool, and null stands for
        // refusal. Types not named above also take that branch.
        Action start = provider switch
        {
            AuthType.GamesService => () => Cloud.StartGamesServiceSignIn(answers.Add, null, true),
            AuthType.SocialNetwork => () => Cloud.StartSocialSignIn(answers.Add, true),
            AuthType.IosGames => () => Cloud.StartSignInIosGames(answers.Add),
            _ => () => Cloud.PerformLoginWithAppleIdAndBackend(user => answers.Add(user is not null)),
        };
        start();
        Run(2);
        return Assert.Single(answers);
    }
}
