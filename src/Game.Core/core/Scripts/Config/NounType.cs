/*
 * Classes a noun as object or person, singular or plural; NONE is the default.
 */
namespace Common;

public enum NounType
{
    NONE = 0,
    SINGLE_OBJECT = 1,
    PLURAL_OBJECT = 2,
    SINGLE_PERSON = 3,
    PLURAL_PERSON = 4,
}
