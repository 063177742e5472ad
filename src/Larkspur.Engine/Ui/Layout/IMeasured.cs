namespace Larkspur.Engine.Ui.Layout;

/// <summary>Content that knows how much room it needs.</summary>
internal interface IMeasured
{
    float MeasureWidth();

    float MeasureHeight(float atWidth);
}
