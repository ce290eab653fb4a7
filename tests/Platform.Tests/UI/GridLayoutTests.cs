/*
 * Checks how GridLayout places its children and sizes itself. One grid is filled with six boxes,
 * one of them hidden, and the screen rectangles are compared after a frame has run the layout.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class GridLayoutTests
{
    [Fact]
    public void Children_fill_rows_from_the_top_left_skipping_hidden_ones_and_the_grid_fits_its_rows()
    {
        var ui = new UiFixture();
        var grid = ui.Box("grid", 100, 100, 500, 10);
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.Padding = new Vector2(5, 5);
        layout.Columns = 3;
        layout.FitHeight = true;
        var items = Enumerable.Range(0, 6).Select(i => ui.Box("item" + i, 0, 0, 1, 1, grid.Transform)).ToList();
        // A hidden child takes no cell, so items 0, 2 and 3 fill the first row and item 4 opens
        // the second at y = 100 + 5 + 50 + 20 = 175.
        items[1].SceneObject.SetActive(false);
        ui.Frame();

        Assert.Equal(new Rect(105, 105, 100, 50), items[0].LayoutRect.ScreenBounds);
        Assert.Equal(new Rect(215, 105, 100, 50), items[2].LayoutRect.ScreenBounds);
        Assert.Equal(new Rect(325, 105, 100, 50), items[3].LayoutRect.ScreenBounds);
        Assert.Equal(new Rect(105, 175, 100, 50), items[4].LayoutRect.ScreenBounds);
        // Two rows: 5 + 50 + 20 + 50 + 5 = 130, replacing the height of 10 set at the start.
        Assert.Equal(130f, grid.LayoutRect.Size.Y, 2);

        var stamp = items[5].LayoutRect.LayoutStamp;
        // With nothing changed, further frames must not lay the children out again, which would
        // show as a new stamp.
        ui.Frame(3);
        Assert.Equal(stamp, items[5].LayoutRect.LayoutStamp);
    }
}
