namespace Corvane.Engine.Ui;

/// <summary>Draws nothing and takes every press inside its rectangle, so nothing below it can be touched.</summary>
public sealed class Blocker : Graphic
{
    protected internal override void Populate(UiDrawContext draw) { }
}
