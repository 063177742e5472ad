/*
 * Follows one press and decides whether it ends as a click or a drag. ReadPosted creates it on the
 * button's way down, passes it each later position through MoveTo, and calls Release on the way
 * up. The hit found at the start stays the target throughout, whatever the pointer passes over
 * later.
 */
namespace Larkspur.Engine.Input;

public static partial class Pointer
{
    /// <summary>One press of the button, from down to up: a click, or once it has travelled, a drag.</summary>
    private sealed class Press
    {
        private readonly Hit? _hit;
        private readonly Vector2 _start;
        private readonly SceneObject? _pressed;
        private SceneObject? _dragged;
        private Vector2 _last;
        private bool _isDrag;

        public Press(Vector2 position)
        {
            (_start, _last, _hit) = (position, position, FrontHit(position));
            _pressed = HandlerOf<IPressHandler>(_hit?.Target);
            Send<IPressHandler>(_pressed, static (h, e) => h.OnPointerDown(e));
        }

        public void MoveTo(Vector2 position)
        {
            // Distance is measured straight from the start, so exactly 10 pixels is still a click.
            // Once begun, a drag stays one even if the pointer returns.
            if (!_isDrag && Vector2.Distance(position, _start) > DragThreshold)
            {
                (_isDrag, _dragged) = (true, HandlerOf<IDragHandler>(_hit?.Target));
                // The press is let go before the drag starts, which is why Release sends no second
                // OnPointerUp after a drag.
                Send<IPressHandler>(_pressed, static (h, e) => h.OnPointerUp(e));
                Send<IDragHandler>(_dragged, static (h, e) => h.OnDragStart(e));
            }

            if (!_isDrag || position == _last)
                return;
            // The first delta holds the whole travel so far: pressed at (0,0) and moved to (12,0),
            // it is (12,0).
            Send<IDragHandler>(_dragged, static (h, e) => h.OnDrag(e), position - _last);
            _last = position;
        }

        public void Release()
        {
            if (_isDrag)
            {
                Send<IDragHandler>(_dragged, static (h, e) => h.OnDragEnd(e));
                return;
            }

            var clicked = HandlerOf<IClickHandler>(_hit?.Target);
            // Looked up before OnPointerUp runs, since a handler may change what lies under the
            // pointer.
            var front = FrontHit(Position);
            Send<IPressHandler>(_pressed, static (h, e) => h.OnPointerUp(e));

            // An object may have moved out from under the pointer, and is still the one that was meant.
            if (HandlerOf<IClickHandler>(front?.Target) == clicked || (_hit is { IsUi: false } && front is not { IsUi: true }))
                Send<IClickHandler>(clicked, static (h, e) => h.OnPointerClick(e));
        }

        /// <summary>
        /// A press that hit nothing sends nothing, and a null receiver is passed over by Deliver.
        /// </summary>
        private void Send<T>(SceneObject? receiver, Action<T, PointerEvent> call, Vector2 delta = default) where T : class
        {
            if (_hit is { Target: var target })
                Deliver(receiver, new PointerEvent(Position, delta, _start, target), call);
        }
    }
}
