namespace Orbweld_Engine;

/// <summary>The online service's answer to a registration.</summary>
internal sealed record ServiceRegistration(Guid InstallId);
