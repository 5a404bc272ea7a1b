namespace Corvane;

/// <summary>Kinds of guide quest; also the index of the lifetime counters.</summary>
public enum GuideQuestType
{
    SERVE_CUSTOMER = 0,
    HIRE_WAITER = 1,
    WELCOME_CUSTOMER = 2,
    RECEIVE_TIP = 3,
    HIRE_CASHIER = 4,
    COLLECT_CASH = 5,
    UPGRADE_TABLE = 6,
    HAVE_LUXURY_TABLE = 7,
    DEVELOP_RECIPE = 8,
    BUY_OUTFIT = 9,
    HAVE_WINEBAR = 10,
}
