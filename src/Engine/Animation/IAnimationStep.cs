namespace Dunmarrow.Engine.Animation;

/// <summary>A component the <see cref="AnimationSystem"/> moves on once per frame while it is active.</summary>
internal interface IAnimationStep
{
    bool IsActiveAndEnabled { get; }

    void Advance(float delta);
}
