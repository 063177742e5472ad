using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Animation;

/// <summary>Is told of every state that the animator on its object enters.</summary>
public interface IAnimatorStateListener
{
    void OnStateEnter(Animator animator, string state);
}

/// <summary>Plays one named state at a time, on scaled time. A state shows its first pose within the call that plays
/// it.</summary>
public class Animator : Component
{
    private static readonly RunningList<Animator> All = new();

    public AnimationStates states = AnimationStates.None;

    /// <summary>The state played each time the animator is enabled, unless one was asked for while it was not.</summary>
    public string? initial;

    private AnimationState? _current;
    private bool _requested;

    // What each track sets on this object, bound when the track is first shown.
    private Dictionary<AnimationTrack, Action<float>>? _shows;

    public float Speed { get; set; } = 1;
    public string? State { get; private set; }

    /// <summary>The seconds that the present state lasts at speed 1.</summary>
    public float Length => _current?.length ?? 0;

    /// <summary>The share of the state that has passed. It counts on past 1 while a state loops.</summary>
    public float NormalizedTime { get; private set; }

    public event Action<string>? StateEntered;

    public bool HasState(string state) => FindState(state) is not null;

    public float LengthOf(string state) => FindState(state)?.length ?? 0;

    /// <summary>Enters a state. One that is playing already just goes on.</summary>
    public void Play(string state)
    {
        if (State != state)
            Play(state, 0);
    }

    /// <summary>Enters a state, or jumps within the present one.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (FindState(state) is not { } next)
        {
            Log.Error($"\"{SceneObject.FullPath}\" has no animation \"{state}\".");
            return;
        }

        (State, _current, NormalizedTime, _requested) = (state, next, normalizedTime, !IsRunning);
        Show();
        Guard.Raise(StateEntered, state);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is IAnimatorStateListener listener)
                listener.OnStateEnter(this, state);
        }
    }

    /// <summary>Fails if a track names an object or member that is not there, or a state that is not there is to be
    /// played.</summary>
    public virtual void Verify()
    {
        foreach (var track in states.Values.SelectMany(state => state.tracks))
            track.Bind(SceneObject);
        foreach (var state in states.Values.Select(state => state.next).Append(initial))
        {
            if (state is not null && !HasState(state))
                throw new ContentException(SceneObject.FullPath, 0, $"the animator has no state \"{state}\"");
        }
    }

    internal static void AdvanceAll()
    {
        foreach (var animator in All.Sweep())
            Guard.Run(static a => a.Advance(), animator);
    }

    protected virtual AnimationState? FindState(string state) => states.GetValueOrDefault(state);

    protected override void OnEnabled()
    {
        if (initial is not null && !_requested)
            Play(initial, 0);
        _requested = false;
    }

    private protected sealed override void Enlist() => All.Add(this);

    private void Advance()
    {
        if (!IsRunning || _current is not { } state || (NormalizedTime >= 1 && state is { loop: false, next: null }))
            return;

        NormalizedTime += state.length > 0 ? Speed * Time.Delta / state.length : 1;
        Show();
        if (NormalizedTime >= 1 && state is { loop: false, next: { } next })
            Play(next, 0);
    }

    private void Show()
    {
        var state = _current!;
        var share = state.loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0, 1);
        foreach (var track in state.tracks)
            ShowOf(track)(share * state.length);
    }

    private Action<float> ShowOf(AnimationTrack track)
    {
        _shows ??= [];
        if (!_shows.TryGetValue(track, out var show))
            _shows[track] = show = track.Bind(SceneObject);
        return show;
    }
}

/// <summary>
/// An animator's states by name. Those of one template are read once and shared by every object built from it, so
/// nothing in them may belong to one object.
/// </summary>
public sealed class AnimationStates(IDictionary<string, AnimationState> byName)
    : ReadOnlyDictionary<string, AnimationState>(byName)
{
    public static readonly AnimationStates None = new(new Dictionary<string, AnimationState>());

    private static readonly ConditionalWeakTable<DataNode, AnimationStates> Read = [];

    public static AnimationStates FromData(DataNode node) =>
        Read.GetValue(node, static states => new(Binder.Read<Dictionary<string, AnimationState>>(states)));
}

/// <summary>One named state of an <see cref="Animator"/>, shared by all the animators built from one template.</summary>
public sealed class AnimationState
{
    /// <summary>Seconds.</summary>
    public float length = 1;

    public bool loop;

    /// <summary>The state that follows when this one has run out.</summary>
    public string? next;

    public AnimationTrack[] tracks = [];
}
