using Romork.Engine.Core;
using Romork.Engine.Physics;

namespace Romork.Engine.Tests.Support;

/// <summary>Notes every trigger stay and collision enter it receives, with the physics step it came in.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<(long Step, string Other)> Stays = new();
    public List<(long Step, Collision Collision)> Enters = new();

    protected internal override void OnTriggerStay(Collider other) => Stays.Add((Physics.StepCount, other.Object.Name));

    protected internal override void OnCollisionEnter(Collision collision) => Enters.Add((Physics.StepCount, collision));
}
