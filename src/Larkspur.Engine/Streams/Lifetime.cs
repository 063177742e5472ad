using R3;

namespace Larkspur.Engine.Streams;

/// <summary>Ties subscriptions to the life of a scene object.</summary>
public static class Lifetime
{
    /// <summary>Disposes when the component's object is destroyed, or at once if it already is.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable => disposable.AddTo(owner.SceneObject);

    /// <inheritdoc cref="AddTo{T}(T, Component)"/>
    public static T AddTo<T>(this T disposable, SceneObject owner) where T : IDisposable
    {
        if (owner.IsDestroyed)
            disposable.Dispose();
        else
            owner.GetOrAdd<Subscriptions>().All.Add(disposable);
        return disposable;
    }

    private sealed class Subscriptions : Component
    {
        public CompositeDisposable All { get; } = [];

        protected override void OnDestroyed() => All.Dispose();
    }
}
