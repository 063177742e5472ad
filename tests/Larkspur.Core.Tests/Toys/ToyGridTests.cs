/*
 * Checks the geometry of the toy grid: which diamond a world point falls in, and where ToySystem
 * puts a toy of a given size so that it fills whole cells, one of them under the pointer.
 */
namespace Larkspur.Core.Tests.Toys;

public sealed class ToyGridTests : EngineTest
{
    private readonly TileGrid _grid = new SceneObject("Grid").Add<TileGrid>();

    /// <summary>
    /// The world's origin is the lowest corner of cell (0, 0): just above it lies that cell, just
    /// below it (-1, -1). To the right x grows, to the left y.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f, 0, 0), InlineData(0, -0.01f, -1, -1), InlineData(0.2885f, 0.2f, 1, 0), InlineData(-0.2885f, 0.2f, 0, 1)]
    [InlineData(0.2f, 0, 0, -1)]
    public void A_point_lies_in_the_diamond_around_it(float x, float y, int cellX, int cellY) =>
        Assert.Equal(new GridCell(cellX, cellY), _grid.WorldToCell(new Vector2(x, y)));

    [Theory]
    [InlineData(1, 1), InlineData(2, 2), InlineData(1, 3), InlineData(2, 4), InlineData(3, 2)]
    public void Wherever_a_toy_is_dropped_it_covers_whole_cells_among_them_the_pointers(int x, int y)
    {
        var toy = Build($"{{ SpriteRenderer: , ToyPreset: {{ size: [{x}, {y}] }} }}").Require<ToyPreset>();
        // Random pointers reach both signs of each axis and many offsets within a cell.
        for (var i = 0; i < 200; i++)
        {
            var pointer = new Vector2(Rng.Range(-30f, 30f), Rng.Range(-30f, 30f));
            toy.SceneObject.Position2D = ToySystem.UseWorldPosFindPlace(_grid, toy.size, _grid.WorldToCell(pointer), pointer);

            var cells = toy.places.Select(place => _grid.WorldToCell(place.WorldPos)).ToList();
            // As many different keys as the toy has places means that no two places share a cell.
            Assert.Equal(x * y, cells.Select(ToyMapTile.KeyOf).Distinct().Count());
            Assert.Contains(_grid.WorldToCell(pointer), cells);
            var offCentre = toy.places.Zip(cells, (place, cell) => Vector2.Distance(place.WorldPos, _grid.CellCenter(cell)));
            Assert.InRange(offCentre.Max(), 0, 0.001f);
        }
    }
}
