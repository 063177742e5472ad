/*
 * Gives each target label the colour of the entered state's entry; an entry without an enabled
 * colour leaves the label as it was.
 */
namespace Larkspur.Core.Ui.States;

/// <summary>Colours texts by state.</summary>
public sealed class GraphicStateListener : StateListener<Label, GraphicStateListener.Data>
{
    public sealed class Data : StateComponentData
    {
        public ColorValue? color;

        protected override void OnStateEnter()
        {
            if (color is { enabled: true })
                Target.Color = color.value;
        }
    }
}
