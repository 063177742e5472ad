/*
 * Describes what entering a state does to a set of targets. Apply takes the state's name and runs
 * the kinds of change in a fixed order, with the callback after the sprites and before the
 * positions. For each kind, the private overloads pick the entries whose name matches, ignoring
 * case, and apply them to the listed targets first and then to the block's own object and
 * component.
 */
namespace Larkspur.Core.Ui.States;

public partial class UIStateHelper
{
    /// <summary>An object, a component or both. Templates may give just an object's path.</summary>
    public sealed class Target
    {
        public SceneObject? gameObject;
        public Component? component;

        public static Target FromData(DataNode node, SceneObject? scope) => node.Kind == DataKind.Text
            ? new Target { gameObject = Binder.Read<SceneObject>(node, scope) }
            : Binder.Fill(new Target(), node, scope);
    }

    /// <summary>
    /// What the states do to some targets. A kind of change is on when it has entries, unless its flag says otherwise.
    /// </summary>
    public sealed class Changes
    {
        public bool active = true;
        public Target[] targets = [];
        public SceneObject? gameObject;
        public Component? component;

        /// <summary>
        /// Null leaves the choice to the entries: colours apply when colors is not null, even if it
        /// is empty. False turns the kind off; the callback runs unless its flag is false.
        /// </summary>
        public bool? changeActive, changeColor, changeSprite, changeEvent;
        public bool? changePosition, changeEnabled, changeState, changeRectTransform;

        public StateChanges<StateChangeBool>? activations;
        public StateChanges<StateChangeColor>? colors;
        public StateChanges<StateChangeSprite>? sprites;
        public Action<string>? onChange;
        public StateChanges<StateChangePosition>? positions;
        public StateChanges<StateChangeEnabled>? enables;
        public StateChanges<StateChangeOtherState>? states;
        public StateChanges<StateChangeRectTransformState>? rectTransforms;

        /// <summary>Short for activations: the targets are shown in these states and hidden in all others.</summary>
        public string[]? shownIn;

        public void Apply(string state)
        {
            if (!active)
                return;

            // Skips the lookup by name, so a state that is not listed gives false rather than an
            // error: with only "Ok" listed, "No" hides the targets.
            if (shownIn is not null)
                Apply(new StateChangeBool { value = shownIn.Contains(state, StringComparer.OrdinalIgnoreCase) });
            Apply(changeActive, activations, state);
            Apply(changeColor, colors, state);
            Apply(changeSprite, sprites, state);
            if (changeEvent ?? true)
                onChange?.Invoke(state);
            Apply(changePosition, positions, state);
            Apply(changeEnabled, enables, state);
            Apply(changeState, states, state);
            Apply(changeRectTransform, rectTransforms, state);
        }

        private void Apply(bool? flag, IReadOnlyList<StateChange>? entries, string state)
        {
            if (!(flag ?? entries is not null))
                return;

            var found = false;
            foreach (var entry in entries ?? [])
            {
                if (!entry.name.Equals(state, StringComparison.OrdinalIgnoreCase))
                    continue;
                found = true;
                // The search goes on after a match, so duplicate entries for a state are applied
                // in list order.
                Apply(entry);
            }

            // Only logged; the kinds that follow still run.
            if (!found)
                Dbg.ErrorT(this, $"状态未找到: {gameObject},{state}");
        }

        private void Apply(StateChange entry)
        {
            foreach (var target in targets)
                entry.Apply(target.gameObject, target.component);
            // Runs even when both fields are null because only targets are used, so an entry can
            // receive nulls here.
            entry.Apply(gameObject, component);
        }
    }
}
