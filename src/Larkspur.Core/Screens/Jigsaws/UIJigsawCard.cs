/*
 * Shows a picture's name and preview in a list row, and on a click opens the overview of whichever
 * picture UpdateCard was given last.
 */
namespace Larkspur.Core.Screens.Jigsaws;

/// <summary>One picture in the album's list.</summary>
public sealed class UIJigsawCard : Component
{
    public Label cardName = null!;
    public JigsawImage preview = new();

    public void UpdateCard(ConfigJigsaw.Data picture)
    {
        cardName.Text = picture.name;
        preview.config = picture;
        preview.Draw();
    }

    public void OnClickCard() => UIJigsaw.Instance?.ShowOverview(preview.config.id);
}
