/*
 * Shows the user interface's building blocks without starting the game. Paint parses Sampler, a
 * template written as text, instantiates it and takes one picture of the parts; then it lists the
 * drawn icons, groups them by atlas and makes a sheet for each group. Sampler is the place to add
 * a part that should be seen here.
 */
namespace Larkspur.Playtest.Gallery;

/// <summary>The themed parts on one sheet, and every drawn icon.</summary>
public sealed class ThemePage : IGalleryPage
{
    /// <summary>
    /// Nesting is by indentation, which the raw string keeps relative to its closing quotes. A
    /// repeat stamps out its entry: the list of six skins fills two rows of the three-column grid,
    /// and the 4 under Cells fills one row of four.
    /// </summary>
    private const string Sampler = """
        extends: Part/Dialog
        with: { title: "UIHotel:Title", width: 660, close: "SetActive(false)" }
        children:
          Panel/Body:
            children:
              Tabs:
                use: Part/Tabs
                children:
                  A: { use: Part/Tab, with: { label: "UIHotel:Build", icon: build, on: true } }
                  B: { use: Part/Tab, with: { label: "UIHotel:Staff", icon: staff } }
                  C: { use: Part/Tab, with: { label: "UIHotel:Stats" } }
              Buttons:
                GridLayout: { columns: 3, cellHeight: 76, gap: 12 }
                children:
                  Skin${i}:
                    repeat: [green, blue, red, amber, purple, grey]
                    use: Part/Button
                    with: { label: "UIRoom:Rent", skin: $i }
              Controls:
                RowLayout: { gap: 14 }
                children:
                  Buy:
                    use: Part/PriceButton
                    with: { label: "UIRoom:Hire" }
                    children: { Price/Num: { Label: { text: "420" } } }
                  Video: { use: Part/IconButton, with: { icon: video } }
                  On: { use: Part/Switch, with: { on: true } }
                  Off: { use: Part/Switch }
              Row:
                use: Part/Row
                with: { icon: Room_Icon_2, title: "UIRoom:Services", note: "UIHotel:AdHint" }
                children: { Badge: { use: Part/Badge, with: { label: "UIRoom:Level" } } }
              Cells:
                GridLayout: { columns: 4, cellHeight: 170, gap: 10 }
                children:
                  Cell${i}: { repeat: 4, use: Part/Cell, with: { icon: "Ad_${i}", caption: "UIHotel:Ads" } }
              Bar:
                use: Part/Bar
                children: { Fill: { Image: { fill: 0.66 } }, Text: { Label: { text: 2/3 } } }
              Rich:
                Label:
                  wrap: true
                  text: <color=teal>Colour</color>, <size=140%>size</size>, <s>struck</s>, <sprite=gems> and 旅馆, wrapped to fit.
        """;

    public void Paint(Rig rig, Album album)
    {
        Template.FromData(DataNode.Parse(Sampler, nameof(ThemePage))).Instantiate();
        // The tree gets two steps after it is instantiated and before the picture is taken.
        rig.Step(2);
        album.Shot("theme/parts", specimen: true);

        // The part of an address before the bracket names the atlas: "Some/Atlas[home]" and
        // "Some/Atlas[back]" both fall under "Some/Atlas". An address without a bracket is its own
        // key, and so gets a sheet to itself.
        var atlases = new IconSource().List().GroupBy(icon => icon.Address.Split('[')[0]);
        foreach (var atlas in atlases)
        {
            // The first Select loads each icon once, and the second uses that sprite for both
            // caption and picture. The cast throws if an address yields anything but a Sprite.
            album.Sheet($"theme/{atlas.Key}", 14, 104,
                atlas.Select(icon => (Sprite)icon.Load()).Select(icon => (icon.Name, icon)));
        }
    }
}
