namespace Larkspur.Core.Framework.Systems;

/// <summary>Marks the long-lived services of the game.</summary>
public interface IGameSystem;

/// <summary>A game system that lives on a scene object.</summary>
public abstract class GameSystem<T> : Singleton<T>, IGameSystem where T : Singleton<T>, new();

/// <summary>A game system that is a plain object.</summary>
public abstract class ClassGameSystem<T> : ClassSingleton<T>, IGameSystem where T : ClassSingleton<T>, new();
