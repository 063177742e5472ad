/*
 * Holds the steps by which a state alters a widget. Apply offers a step a scene object and a
 * component, and the step acts through whichever Change overload it overrides; the other stays
 * empty. No step records the earlier value, so leaving a state undoes nothing and the next state
 * must set whatever should differ.
 */
namespace Larkspur.Core.Ui.States;

public partial class UIStateHelper
{
    /// <summary>One thing that one state does.</summary>
    public abstract class StateChange
    {
        public string name = "";

        /// <summary>The field that a template sets by giving the state a bare value.</summary>
        internal virtual string MainField => "value";

        /// <summary>
        /// A null or dead argument is skipped. With both alive both overloads run, so
        /// StateChangeColor then colours two things.
        /// </summary>
        public void Apply(SceneObject? target, Component? component)
        {
            if (target.IsAlive())
                Change(target);
            if (component.IsAlive())
                Change(component);
        }

        protected virtual void Change(SceneObject target)
        {
        }

        protected virtual void Change(Component component)
        {
        }
    }

    public sealed class StateChangeBool : StateChange
    {
        public bool value;

        protected override void Change(SceneObject target) => target.SetActive(value);
    }

    public sealed class StateChangeColor : StateChange
    {
        public Color color = Color.White;

        internal override string MainField => nameof(color);

        protected override void Change(SceneObject target) => target.Get<Graphic>()?.Color = color;

        /// <summary>
        /// The cast throws for a component that is not a Graphic, whereas the overload above passes
        /// over an object without one.
        /// </summary>
        protected override void Change(Component component) => ((Graphic)component).Color = color;
    }

    public sealed class StateChangeSprite : StateChange
    {
        public Sprite? sprite;

        internal override string MainField => nameof(sprite);

        protected override void Change(SceneObject target) => target.Get<Image>()?.Sprite = sprite;
    }

    public sealed class StateChangePosition : StateChange
    {
        public Vector2 position;
        public bool anchoredPosition = true;

        internal override string MainField => nameof(position);

        protected override void Change(SceneObject target)
        {
            // The else branch also sets the depth to 0: position (3, 4) becomes (3, 4, 0).
            if (anchoredPosition)
                target.Widget().AnchoredPosition = position;
            else
                target.LocalPosition = new Vector3(position, 0);
        }
    }

    public sealed class StateChangeEnabled : StateChange
    {
        public bool value;

        protected override void Change(Component component) => component.Enabled = value;
    }

    public sealed class StateChangeOtherState : StateChange
    {
        public string value = "";

        /// <summary>
        /// SetState stores the name before it applies anything, so a helper that is sent back to
        /// the state it is entering returns at once instead of looping.
        /// </summary>
        protected override void Change(Component component) => ((UIStateHelper)component).SetState(value);
    }

    public sealed class StateChangeRectTransformState : StateChange
    {
        public bool changeSize;
        public Vector2 size;
        public bool changeAnchoredPosition;
        public Vector2 anchoredPosition;

        /// <summary>
        /// With both flags false the widget keeps its size and place.
        /// </summary>
        protected override void Change(SceneObject target)
        {
            if (changeSize)
                target.Widget().SizeDelta = size;
            if (changeAnchoredPosition)
                target.Widget().AnchoredPosition = anchoredPosition;
        }
    }
}
