namespace Corvane;

/// <summary>The customers and restroom usage of one restaurant, saved as one JSON text.</summary>
public sealed class RestoreData
{
    public List<CustomerObjectSavingData> CustomerSavingData = [];

    public List<VIPCustomerObjectSavingData> VIPSavingData = [];

    public List<RestroomSavingState> RestroomSavingStates = [];
}
