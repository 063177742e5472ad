/*
 * Turns a triangle list into native Skia objects once, in SetMesh, and Draw then only paints them:
 * the filled triangles first, the outline over them. Draw ignores its box, since the points are
 * already relative to the canvas origin. Each new mesh, and destruction, releases the previous
 * native objects.
 */
using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Free triangles around the widget's pivot, y up, with an optional texture and rim.</summary>
public sealed class Mesh2D : Graphic
{
    /// <summary>
    /// Shared by all instances, so Draw sets every property it relies on and clears the shader and
    /// filter after the fill.
    /// </summary>
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private SKVertices? _mesh;
    private SKPath? _rim;
    private SKShader? _shader;

    public Mesh2D() => TakesPointer = false;

    /// <summary>Set it before the mesh.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Width of the line drawn along the edges that belong to one triangle only.</summary>
    public float Rim { get; set; } = 3;

    public IReadOnlyList<Vector2> Vertices { get; private set; } = [];

    /// <param name="texturePoints">For each vertex, its point of the texture, from (0, 0) at the lower left to (1, 1).</param>
    public void SetMesh(Vector2[] vertices, int[] triangles, Vector2[]? texturePoints = null)
    {
        Release();
        Vertices = vertices;
        var points = Array.ConvertAll(vertices, vertex => new SKPoint(vertex.X, -vertex.Y));
        SKPoint[]? texels = null;
        if (Texture is not null && texturePoints is not null)
        {
            using var image = Texture.Bake(pixelsPerUnit: 1);
            _shader = image.ToShader();
            // Flips y and stays two pixels inside the image: at a width of 68, x runs from 2 to
            // 66.
            texels = Array.ConvertAll(texturePoints,
                point => new SKPoint(2 + point.X * (image.Width - 4), 2 + (1 - point.Y) * (image.Height - 4)));
        }
        // Indices are narrowed to 16 bits, so they must stay below 65536.
        _mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, texels, null, Array.ConvertAll(triangles, i => (ushort)i));

        using var rim = new SKPathBuilder();
        // Directed edges; the last corner wraps to its triangle's first, as i = 5 gives 3.
        // Triangles 0,1,2 and 2,1,3 hold both 1→2 and 2→1, which drops that edge from the rim.
        // Neighbours must therefore wind the same way.
        var edges = triangles.Select((corner, i) => (From: corner, To: triangles[i - i % 3 + (i + 1) % 3])).ToHashSet();
        foreach (var (from, to) in edges.Where(edge => !edges.Contains((edge.To, edge.From))))
        {
            rim.MoveTo(points[from]);
            rim.LineTo(points[to]);
        }
        _rim = rim.Detach();
    }

    internal override void Draw(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (_mesh is null)
            return;
        var color = shade.Apply(Color);
        Paint.Style = SKPaintStyle.Fill;
        Paint.Color = color;
        Paint.Shader = _shader;
        // The tint is opaque because Paint.Color already carries the alpha.
        Paint.ColorFilter = _shader is null ? null : Inks.Tint(Color.WithAlpha(1))?.ColorFilter;
        canvas.DrawVertices(_mesh, SKBlendMode.Modulate, Paint);

        (Paint.Shader, Paint.ColorFilter, Paint.Color) = (null, null, color.WithAlpha((byte)(255 * shade.Alpha)));
        (Paint.Style, Paint.StrokeWidth, Paint.StrokeCap) = (SKPaintStyle.Stroke, Rim, SKStrokeCap.Round);
        // The rim's alpha comes from the shade alone, not from Color.
        if (Rim > 0)
            canvas.DrawPath(_rim, Paint);
    }

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        _mesh?.Dispose();
        _rim?.Dispose();
        _shader?.Dispose();
        (_mesh, _rim, _shader) = (null, null, null);
    }
}
