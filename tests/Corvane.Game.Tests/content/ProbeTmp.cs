/*
 * Writes one line per character role with the triangle count of each joint's mesh and their sum;
 * it makes no assertions, so it fails only when something throws.
 */
using Corvane.Content.Models.Characters;

namespace Corvane.Game.Tests.Content;

public sealed class ProbeTmp
{
    [Fact]
    public void Counts()
    {
        var lines = new List<string>();
        foreach (var role in Enum.GetValues<CharacterRole>())
        {
            var look = CharacterLook.For(role);
            lines.Add(
                role
                    + ": "
                    + string.Join(
                        " ",
                        CharacterJoints.All.Select(j =>
                            j.Name + "=" + CharacterParts.MeshFor(j.Name, look)!.TriangleCount
                        )
                    )
                    + " total="
                    + CharacterJoints.All.Sum(j =>
                        CharacterParts.MeshFor(j.Name, look)!.TriangleCount
                    )
            );
        }
        // Replaces the file if it exists but does not create the directory, so /tmp/probe has to
        // be there beforehand.
        File.WriteAllLines("/tmp/probe/counts.txt", lines);
    }
}
