namespace Fendrake.Showcase;

/// <summary>Who a showcase figure is; it picks the colours, headwear and size.</summary>
internal enum ShowcaseFigureKind { King, Soldier, Goblin, Boss }
