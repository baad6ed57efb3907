using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

/// <summary>An empty behaviour that only runs sequences handed to it.</summary>
internal sealed class SequenceHost : Behaviour
{
}
