namespace Fendrake.Showcase;

/// <summary>Whose number a badge shows; each has its own frame colour.</summary>
internal enum ShowcaseBadgeKind { Party, Enemy, Boss, Trap }
