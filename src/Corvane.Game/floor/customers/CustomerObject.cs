namespace Corvane;

/// <summary>The regular customer; registers itself in <see cref="GlobalValues.customers"/>.</summary>
public abstract class CustomerObject : CustomerBase { }
