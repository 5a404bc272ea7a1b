using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;

namespace Corvane.Dev.Torture;

/// <summary>
/// A stretch of trouble that a torture life puts the game through before it plays on as usual: it steps the frames
/// itself and prints <c>stuck TEXT</c> or <c>wrong TEXT</c> for each check the game fails.
/// </summary>
internal interface IOrdeal
{
    /// <summary>True once the ordeal has run its course, its last checks made.</summary>
    bool Over { get; }

    /// <summary>What it did, in a few words, for the round's line.</summary>
    string Summary { get; }

    /// <summary>Steps one frame of the ordeal; the bot plays whenever the ordeal leaves the input to it.</summary>
    void Frame(HeadlessHost host, PointerBot bot);
}
