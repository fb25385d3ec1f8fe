/*
 * Grades a level; rewards and analytics labels are chosen by grade.
 */
namespace Match3;

public enum LevelDifficulty
{
    NONE = 0,
    EASY = 1,
    MEDIUM = 2,
    DIFFICULT = 3,
    BONUS = 4,
}
