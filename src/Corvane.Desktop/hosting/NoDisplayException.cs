namespace Corvane.Desktop.Hosting;

/// <summary>The window cannot open because there is no usable display; the message says what to do.</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
