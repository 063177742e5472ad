namespace Larkspur.Core.Agents.Workers;

/// <summary>Serves the bar.</summary>
public sealed class BartenderController : ServeWorkerController;
