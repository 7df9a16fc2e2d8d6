/*
 * On start, takes its depth from BoardMath and draws one of its textures at random.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Decorative grass wall with a random look.</summary>
public sealed class WallGrass : Component
{
    public Sprite[] textures = [];
    public SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        Transform.Position = BoardMath.WithDepth(Transform.Position);
        // With no textures to pick from, the renderer keeps the sprite it has.
        if (spriteRenderer is not null && textures.Length > 0)
            spriteRenderer.Sprite = textures[World.Random.Range(0, textures.Length)];
    }
}
