namespace Larkspur.Core.Ui.Widgets;

/// <summary>The colour that stands for a manager's quality.</summary>
public sealed class QualityColor
{
    public int quality;
    public Color color = Color.White;
}

/// <summary>A manager's five stats as a pentagon, clockwise from the top, in the colour of the manager's quality.</summary>
public sealed class UIStatsRadarChart : Component
{
    private static readonly OpStatsType[] Axes =
        [OpStatsType.Finance, OpStatsType.Iq, OpStatsType.Efficiency, OpStatsType.Strategy, OpStatsType.Manage];

    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 1];

    /// <summary>The radius of a full stat.</summary>
    public float radarChartSize = 145;

    /// <summary>The chart is shaded along this picture's diagonal, from the centre out.</summary>
    public Sprite? radarTexture2D;

    public QualityColor[] qualityColor = [];

    public OperatorData Data { get; set; } = null!;

    public void UpdateStatsVisual()
    {
        var corners = Axes.Select((stat, index) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / Axes.Length);
            return new Vector2(sin, cos) * radarChartSize * Data.GetStatsAmountNormalized(stat);
        });

        var mesh = SceneObject.Find("radarMesh")!.Require<Mesh2D>();
        mesh.Texture = radarTexture2D;
        mesh.SetMesh([Vector2.Zero, .. corners], Triangles, [Vector2.Zero, .. Axes.Select(_ => Vector2.One)]);
        mesh.Color = GetQualityColor();
    }

    public Color GetQualityColor() =>
        Array.Find(qualityColor, entry => entry.quality == Data.Quality.Value)?.color ?? Color.White;
}
