namespace Larkspur.Core.Platform.Accounts;

// Logging in and out, and what a sign-in means for the save. The spinner shows from the tap until the outcome is known.
public sealed partial class UISdkAuthProvider
{
    public void OnClickLogin(AuthButton button)
    {
        Action login = button.type switch
        {
            AuthType.GamesService => GamesServiceLogin,
            AuthType.SocialNetwork => SocialLogin,
            AuthType.IosGames => IosGamesLogin,
            _ => AppleSignIn,
        };
        login();
    }

    public void GamesServiceLogin() => SignIn(() => Cloud.StartGamesServiceSignIn(HandleSignInResult, null, true));

    public void SocialLogin() => SignIn(() => Cloud.StartSocialSignIn(HandleSignInResult, true));

    public void IosGamesLogin() => SignIn(() => Cloud.StartSignInIosGames(HandleSignInResult));

    public void AppleSignIn() =>
        SignIn(() => Cloud.PerformLoginWithAppleIdAndBackend(user => HandleSignInResult(user is not null)));

    public void OnClickLogout(AuthButton button) => OnLogOut(button.ProviderId);

    public void OnLogOut(string providerId)
    {
        UILoading.Show(this);
        Cloud.LogOut(providerId).OnEnded(unlink => Finish(unlink.IsCompletedSuccessfully ? signOutSuccess : signOutFailed));
    }

    public void HandleSignInResult(bool success)
    {
        if (!success)
        {
            Dbg.Error("登录失败");
            Finish(signInFailed);
            return;
        }

        OnUserSignInSuccess().OnEnded(settled => Finish(settled.IsTrue() ? signInSuccess : signInFailed));
    }

    /// <summary>The user before the sign-in that runs, whom a failed one returns to.</summary>
    private CloudUser? _userBefore;

    /// <summary>
    /// Keeps, adopts or replaces the save on this device. False when the account's own save could not be looked for.
    /// </summary>
    public async Task<bool> OnUserSignInSuccess()
    {
        if (Cloud.User.Value is not { } user)
        {
            Dbg.Error("OnUserSignInSuccess: Error");
            return false;
        }

        SdkLoader.LogEvent(SdkEvent.SignIn);
        if (user.Id == PlayerData.Data.id)
        {
            SdkLoader.OnSignInUser(user.Id, false);
            return true;
        }

        // An earlier sign-in leaves the database offline. Only a read that succeeds and finds nothing proves the account
        // new: adopting on a guess would write this game over the account's real one.
        CloudDatabaseAdapter.SetOffline(false);
        var path = SavePath.ComposeDataPathWithPlayerId<PlayerData>(user.Id);
        DataSnapshot? cloudSave;
        try
        {
            cloudSave = await CloudDatabaseAdapter.Current!.GetDatabaseData(path).WithTimeout();
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(OnUserSignInSuccess));
            cloudSave = null;
        }

        if (cloudSave is null)
        {
            // Nothing was done with the account: this device goes on as the user it was, saving where it did.
            await Cloud.ReturnTo(_userBefore);
            return false;
        }

        if (!this.IsAlive())
            return false;

        if (cloudSave.Exists)
            OfferRestart();
        else
            SdkLoader.OnSignInUser(user.Id, true);
        return true;
    }

    // With the backend down there is no user, and starting throws.
    private void SignIn(Action start)
    {
        _userBefore = Cloud.User.Value;
        UILoading.Show(this);
        try
        {
            start();
        }
        catch (Exception error)
        {
            Utility.Error(error, nameof(SignIn));
            HandleSignInResult(false);
        }
    }

    // The running game belongs to the user that was just left, so it stands still and is not saved.
    private void OfferRestart()
    {
        var game = Game.Instance;
        game.active = false;
        UIMessage.ShowAsSingle(restartHotel, () =>
        {
            game.active = true;
            game.RestartHotel(false);
        });
    }

    private void Finish(LocalizedText toast)
    {
        // A slow answer can outlast the spinner, and the player may have left the hotel since.
        if (!this.IsAlive())
            return;

        UITool.ShowLocalizedToast(toast);
        UILoading.Hide(this);
    }
}
