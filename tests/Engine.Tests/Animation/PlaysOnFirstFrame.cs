using Dunmarrow.Engine.Animation;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Tests.Animation;

/// <summary>Starts its object's player from the first-frame hook, which runs before that frame's animation step.</summary>
internal sealed class PlaysOnFirstFrame : Component
{
    protected internal override void OnFirstFrame() => GetComponent<AnimationPlayer>()!.Play("in");
}
