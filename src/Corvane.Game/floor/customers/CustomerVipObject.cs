namespace Corvane;

/// <summary>The VIP customer; registers itself in <see cref="GlobalValues.vipCustomers"/>.</summary>
public abstract class CustomerVipObject : CustomerBase { }
