namespace Corvane.Skin;

/// <summary>Whom a skin is cut for; also the index of its shop tab.</summary>
public enum SexType
{
    Male = 0,
    Female = 1,
}
