namespace Larkspur.Core.Shell.Loading;

/// <summary>Waits for a set time.</summary>
public sealed class FixedTimeWork : BaseLoadingWork
{
    /// <summary>Real seconds.</summary>
    public float fixedTime = 1;

    public override bool IsDone() => Elapsed >= fixedTime;

    public override float GetProgress() => IsDone() ? 1 : (float)(Elapsed / fixedTime);
}

/// <summary>Waits for nothing: a step that is all set-up and completion.</summary>
public sealed class DummyTimeWork : BaseLoadingWork
{
    public override bool Ignore => true;

    public override bool IsDone() => true;

    public override float GetProgress() => 1;
}
