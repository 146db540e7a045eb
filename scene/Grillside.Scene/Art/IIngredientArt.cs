using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The meshes and cooking colours of one ingredient.</summary>
internal interface IIngredientArt
{
    /// <summary>The whole ingredient (~3.5 units) resting on y = 0; origin at its bottom centre.</summary>
    Mesh Whole();

    /// <summary>Slice <paramref name="index"/> of <paramref name="count"/> across the ingredient's x axis; origin at the slice's centre.</summary>
    Mesh Slice(int index, int count);

    /// <summary>Slice thickness along x for <paramref name="count"/> slices, units.</summary>
    float SliceThickness(int count);

    /// <summary>A ~2.5-unit skewer piece in near-white (materials colour it); origin at its centre, skewer along x.</summary>
    Mesh Piece();

    Color4 Raw { get; }

    Color4 HalfCooked { get; }

    Color4 Grilled { get; }
}
