/*
 * Supplies user data in the ordered form that events merge in.
 */
namespace Dravik;

public interface IQuenzaUserData
{
    OrderedDictionary<string, object?> GetUserData();
}
