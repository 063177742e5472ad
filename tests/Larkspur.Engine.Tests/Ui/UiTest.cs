/*
 * Sets up the view for the UI tests before each one runs, and gives them helpers to build a
 * canvas, measure a widget and click.
 */
namespace Larkspur.Engine.Tests.Ui;

/// <summary>A view of the design size, so that design pixels are window pixels.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Host.ViewSize = View.DesignSize;
        Step();
    }

    /// <summary>
    /// Indents each further line of the children by two spaces, or a YAML text of several lines
    /// would fall out of the list.
    /// </summary>
    protected static SceneObject Screen(string children, int order = 0) =>
        Build($"Canvas: {{ order: {order} }}\nchildren:\n  {children.Replace("\n", "\n  ")}");

    protected static Rect Area(SceneObject screen, string path) => screen.Find(path)!.Widget().WorldRect;

    protected static void Click(float x, float y)
    {
        Pointer.PostButton(new Vector2(x, y), down: true);
        Pointer.PostButton(new Vector2(x, y), down: false);
        Step(2);
    }
}
