namespace Orbweld_Engine;

/// <summary>A page of a board as the online service sends it.</summary>
internal sealed record ServicePage(List<ServiceRow>? Rows);
