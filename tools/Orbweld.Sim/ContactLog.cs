using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>Writes every contact and trigger callback its object receives into a shared list, with the step it came in.</summary>
public sealed class ContactLog : Behaviour
{
    private List<string> lines = [];

    public void WriteTo(List<string> shared) => lines = shared;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var line = $"{Scene.FixedStepCount} {SceneObject.Name} hit {collision.SceneObject.Name} v={TraceBits.Of(collision.RelativeVelocity)}";
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            line += $" p={TraceBits.Of(contact.Point)} n={TraceBits.Of(contact.Normal)}";
        }
        lines.Add(line);
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        lines.Add($"{Scene.FixedStepCount} {SceneObject.Name} trigger {other.SceneObject.Name}");
}
