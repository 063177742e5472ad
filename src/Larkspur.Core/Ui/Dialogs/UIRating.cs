/*
 * Starts the store rating behind the loading spinner and closes itself without waiting for the
 * answer; the callback hides the spinner, with this same object as owner, and records only a
 * success.
 */
namespace Larkspur.Core.Ui.Dialogs;

/// <summary>Asks the player to rate the game in its store.</summary>
public sealed class UIRating : UIController<UIRating>
{
    public Button rateButton = null!;
    public Button laterButton = null!;

    public void OnClickRating()
    {
        UILoading.Show(this);
        SdkLoader.Adapter.StartRating(rated =>
        {
            UILoading.Hide(this);
            if (rated)
                PlayerData.Data.RateSuccess();
        });
    }

    protected override void OnAwake()
    {
        laterButton.Clicked += Close;
        rateButton.Clicked += OnClickRating;
        rateButton.Clicked += Close;
    }
}
