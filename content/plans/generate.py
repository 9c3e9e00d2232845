#!/usr/bin/env python3
"""Writes the six plan tables theme1.txt .. theme6.txt next to this script.

A plan level (1 weak .. 6 excellent) for theme x action x location comes from the score

    score = THEMES[theme].actions[action] + THEMES[theme].locations[location] + FIT[action][location]

as 3 + floor(score), held to 1..5: a score of 0 to 0.5 is an ordinary 3, each whole point more or
less is one level. At the three locations every run opens with (家中, 校园, 餐厅) the model stops at
4. The theme's "specials" then set single cells by hand. Level 6 only comes from specials: it is
meant to be a rare, memorable find, and never sits at an opening location, so buying a car pays off.

Tune the tables below, never the output files. Entries left out count 0.
Run:  python3 content/plans/generate.py
"""
import math
import os

ACTIONS = ["访问", "开箱", "桌游", "冷知识", "访谈", "料理", "直播", "Cos", "评论", "食物",
           "冒险", "Vlog", "户外游戏", "运动", "旅游", "宠物", "介绍", "戏剧", "DIY"]
LOCATIONS = ["家中", "校园", "餐厅", "健身房", "公园", "车上", "夜店", "街机游戏厅", "酒吧", "摄影棚",
             "商圈", "美术馆", "游乐园", "展馆", "酒店", "荒岛", "山区", "国外", "海边"]
OPENING_LOCATIONS = LOCATIONS[:3]

# The opening locations are everyday places: the model takes them no higher than 4 (a special may
# set a 5), so the best plans wait behind the car upgrades.
OPENING_CAP = 4

# How well an action suits a place, whatever the theme (-2 nonsense .. +2 made for it).
FIT = {
    "访问": {"校园": 0.5, "餐厅": 1, "商圈": 1, "美术馆": 1, "展馆": 1, "酒店": 0.5, "国外": 1,
             "车上": -1, "荒岛": -1},
    "开箱": {"家中": 2, "摄影棚": 1, "车上": 0.5, "商圈": 0.5,
             "健身房": -0.5, "夜店": -1, "酒吧": -0.5, "荒岛": -1, "山区": -1, "海边": -1},
    "桌游": {"家中": 2, "校园": 0.5, "餐厅": 0.5, "酒吧": 1, "酒店": 1,        # board-game cafés, hotel rooms
             "健身房": -1.5, "车上": -1, "夜店": -1, "游乐园": -1, "荒岛": -0.5, "山区": -1, "海边": -0.5},
    "冷知识": {"校园": 1.5, "摄影棚": 0.5, "美术馆": 2, "展馆": 2, "国外": 0.5,
              "健身房": -0.5, "夜店": -1.5, "街机游戏厅": -0.5, "酒吧": -0.5},
    "访谈": {"校园": 1, "餐厅": 0.5, "车上": 0.5, "摄影棚": 2, "商圈": 1, "酒店": 0.5,  # street and carpool interviews
             "健身房": -0.5, "夜店": -0.5, "荒岛": -1, "山区": -0.5},
    "料理": {"家中": 2, "餐厅": 2, "荒岛": 0.5, "海边": 0.5,                      # survival cooking, beach barbecue
             "健身房": -1.5, "车上": -1.5, "夜店": -1.5, "街机游戏厅": -1.5, "酒吧": -0.5,
             "美术馆": -2, "游乐园": -1, "展馆": -1.5},
    "直播": {"家中": 1, "车上": 0.5, "夜店": 1, "街机游戏厅": 1, "摄影棚": 1.5, "商圈": 0.5,
             "美术馆": -0.5, "荒岛": -1, "山区": -0.5},                          # no signal out there
    "Cos": {"校园": 1, "摄影棚": 2, "商圈": 0.5, "游乐园": 1, "展馆": 2,          # conventions sit in exhibition halls
            "餐厅": -0.5, "健身房": -1, "车上": -1, "酒吧": -0.5, "荒岛": -1, "山区": -0.5},
    "评论": {"家中": 1.5, "餐厅": 1, "摄影棚": 1.5, "商圈": 0.5, "美术馆": 0.5, "游乐园": 0.5, "展馆": 0.5,
             "酒店": 1, "健身房": -0.5, "夜店": -0.5, "荒岛": -1.5, "山区": -1},
    "食物": {"家中": 0.5, "餐厅": 2, "酒吧": 0.5, "商圈": 1.5, "游乐园": 0.5, "国外": 1.5, "海边": 1,
             "健身房": -1.5, "摄影棚": -0.5, "美术馆": -2, "展馆": -1},
    "冒险": {"游乐园": 0.5, "荒岛": 2, "山区": 2, "国外": 1, "海边": 1,
             "家中": -1.5, "餐厅": -1.5, "健身房": -1, "夜店": -1, "街机游戏厅": -0.5, "酒吧": -1,
             "摄影棚": -1.5, "商圈": -0.5, "酒店": -0.5},
    "Vlog": {"校园": 0.5, "公园": 0.5, "车上": 0.5, "商圈": 1, "游乐园": 1, "酒店": 0.5,
             "山区": 1, "国外": 2, "海边": 1.5, "摄影棚": -1},
    "户外游戏": {"校园": 1, "公园": 2, "游乐园": 1, "荒岛": 1, "山区": 1, "海边": 2,
                "家中": -2, "餐厅": -2, "健身房": -1, "车上": -2, "夜店": -1.5, "街机游戏厅": -1, "酒吧": -1.5,
                "摄影棚": -1.5, "商圈": -0.5, "美术馆": -2, "展馆": -1.5, "酒店": -1.5},
    "运动": {"校园": 1.5, "健身房": 2, "公园": 1.5, "山区": 1, "海边": 1,
             "家中": -0.5, "餐厅": -1.5, "车上": -2, "夜店": -0.5, "酒吧": -1.5, "摄影棚": -0.5,
             "美术馆": -1.5, "展馆": -1},
    "旅游": {"车上": 1, "游乐园": 0.5, "酒店": 1, "荒岛": 1, "山区": 1.5, "国外": 2, "海边": 1.5,
             "家中": -2, "餐厅": -0.5, "健身房": -2, "夜店": -0.5, "街机游戏厅": -1, "摄影棚": -2},
    "宠物": {"家中": 2, "公园": 1.5, "海边": 0.5,
             "餐厅": -0.5, "商圈": -0.5, "健身房": -1, "夜店": -2, "街机游戏厅": -1, "酒吧": -1.5, "美术馆": -1.5,
             "展馆": -1, "酒店": -0.5, "荒岛": -0.5},
    "介绍": {"家中": 1, "校园": 0.5, "车上": 1, "摄影棚": 0.5, "商圈": 1, "美术馆": 1.5, "展馆": 2,  # room tours, car reviews
             "酒店": 1, "国外": 0.5, "夜店": -0.5, "荒岛": -1},
    "戏剧": {"家中": 0.5, "校园": 1.5, "餐厅": 0.5, "酒吧": 0.5, "摄影棚": 2, "酒店": 0.5,
             "健身房": -0.5, "荒岛": -0.5, "山区": -0.5},
    "DIY": {"家中": 2, "校园": 0.5, "摄影棚": 1, "美术馆": 0.5, "荒岛": 0.5,        # primitive crafts on the island
            "餐厅": -0.5, "健身房": -1, "车上": -1, "夜店": -1.5, "酒吧": -1, "游乐园": -1, "山区": -0.5},
}

# Per theme: how much the audience of that theme likes an action and a place (-2 .. +2), and the
# hand-set cells: signature combos (5, 6) and clashes (1, 2), pinned so that tuning the sums
# cannot move them.
THEMES = [
    ("感情", {  # emotion / romance: dates, confessions, journeys together
        "actions": {"访谈": 1, "料理": 0.5, "食物": 0.5, "Vlog": 1, "旅游": 1, "宠物": 0.5, "戏剧": 1.5,
                    "DIY": 0.5, "开箱": -0.5, "冷知识": -1, "Cos": -0.5, "评论": -0.5, "冒险": -0.5,
                    "运动": -0.5, "介绍": -0.5},
        "locations": {"校园": 1, "餐厅": 0.5, "公园": 0.5, "酒吧": 0.5, "美术馆": 0.5, "游乐园": 1,
                      "酒店": 0.5, "国外": 1, "海边": 1.5,
                      "健身房": -1, "夜店": -0.5, "街机游戏厅": -0.5, "摄影棚": -0.5, "展馆": -1, "荒岛": -0.5},
        "specials": {
            ("旅游", "国外"): 6,    # the trip of a lifetime together
            ("Vlog", "海边"): 6,    # sunset on the beach
            ("戏剧", "游乐园"): 6,  # the ferris-wheel confession
            ("访谈", "酒吧"): 5,    # late-night heart-to-heart
            ("食物", "餐厅"): 5,    # the anniversary dinner
            ("冷知识", "夜店"): 1,
            ("运动", "健身房"): 2,
        },
    }),
    ("知识", {  # knowledge: explainers, science, culture
        "actions": {"访问": 0.5, "开箱": 0.5, "冷知识": 1.5, "访谈": 1, "评论": 1.5, "旅游": 0.5, "介绍": 1.5,
                    "DIY": 0.5, "直播": -0.5, "Cos": -1, "食物": -0.5, "Vlog": -0.5, "户外游戏": -1,
                    "运动": -0.5, "戏剧": -1},
        "locations": {"校园": 1, "摄影棚": 0.5, "美术馆": 1.5, "展馆": 1.5, "国外": 0.5,
                      "餐厅": -0.5, "车上": -0.5, "夜店": -2, "街机游戏厅": -1, "酒吧": -1, "商圈": -0.5,
                      "游乐园": -1, "酒店": -0.5},
        "specials": {
            ("冷知识", "美术馆"): 6,  # the secrets behind the paintings
            ("介绍", "展馆"): 6,      # a guided tour of the big exhibition
            ("冒险", "荒岛"): 6,      # survival science, done for real
            ("访谈", "摄影棚"): 5,
            ("冷知识", "校园"): 5,    # the campus quiz
            ("评论", "夜店"): 1,
            ("冷知识", "游乐园"): 2,
        },
    }),
    ("搞笑", {  # funny: skits, games, fails
        "actions": {"开箱": 0.5, "桌游": 1.5, "访谈": 0.5, "料理": 0.5, "直播": 0.5, "Cos": 1, "评论": 1,
                    "食物": 0.5, "户外游戏": 1.5, "宠物": 1, "戏剧": 2,
                    "访问": -0.5, "冷知识": -1, "Vlog": -0.5, "旅游": -1, "介绍": -1.5},
        "locations": {"家中": 0.5, "校园": 1, "公园": 0.5, "街机游戏厅": 1, "摄影棚": 0.5, "商圈": 0.5,
                      "游乐园": 1, "海边": 0.5,
                      "健身房": -0.5, "夜店": -0.5, "酒吧": -0.5, "美术馆": -1.5, "展馆": -1, "酒店": -1,
                      "荒岛": -1, "山区": -1},
        "specials": {
            ("桌游", "家中"): 5,        # the board-game night with friends
            ("戏剧", "摄影棚"): 6,      # the skit studio
            ("户外游戏", "海边"): 6,    # variety-show beach games
            ("户外游戏", "游乐园"): 6,
            ("Cos", "展馆"): 5,
            ("介绍", "美术馆"): 1,
        },
    }),
    ("恐怖", {  # horror: haunted places, ghost stories, the dark
        "actions": {"访问": 0.5, "开箱": 0.5, "桌游": 0.5, "冷知识": 0.5, "直播": 0.5, "Cos": 0.5, "冒险": 1.5,
                    "戏剧": 1, "料理": -1.5, "食物": -1, "户外游戏": -1, "运动": -1.5, "旅游": -0.5,
                    "宠物": -1, "介绍": -0.5, "DIY": -0.5},
        "locations": {"校园": 1, "车上": 0.5, "美术馆": 0.5, "游乐园": 0.5, "酒店": 1, "荒岛": 2, "山区": 1.5,
                      "餐厅": -0.5, "健身房": -1.5, "夜店": -1, "街机游戏厅": -0.5, "酒吧": -0.5, "商圈": -1.5,
                      "海边": -0.5},
        "specials": {
            ("冒险", "荒岛"): 6,    # stranded, and something else is on the island
            ("冒险", "山区"): 6,    # the village in the mountains nobody leaves
            ("直播", "酒店"): 6,    # a live night in the haunted hotel room
            ("访问", "游乐园"): 5,  # the abandoned amusement park
            ("戏剧", "校园"): 5,    # campus ghost stories
            ("料理", "健身房"): 1,
            ("食物", "商圈"): 1,
        },
    }),
    ("可爱", {  # cute: pets, sweets, costumes
        "actions": {"开箱": 1, "料理": 1, "直播": 0.5, "Cos": 1.5, "食物": 1, "Vlog": 0.5, "宠物": 1.5, "DIY": 1,
                    "冷知识": -0.5, "访谈": -0.5, "评论": -1, "冒险": -1, "运动": -0.5},
        "locations": {"家中": 1, "校园": 0.5, "餐厅": 0.5, "公园": 1, "街机游戏厅": 0.5, "摄影棚": 0.5,
                      "商圈": 0.5, "游乐园": 1.5, "展馆": 0.5, "海边": 0.5,
                      "健身房": -1, "车上": -0.5, "夜店": -2, "酒吧": -1.5, "荒岛": -1.5, "山区": -0.5},
        "specials": {
            ("宠物", "公园"): 6,      # puppies let loose on the lawn
            ("Cos", "游乐园"): 6,     # a mascot day at the amusement park
            ("开箱", "街机游戏厅"): 6,  # unboxing a bag of claw-machine plushies
            ("宠物", "家中"): 5,      # the cat on the sofa, the classic
            ("冒险", "家中"): 4,      # the hamster's great journey across the flat
            ("宠物", "夜店"): 1,
            ("运动", "健身房"): 2,
        },
    }),
    ("疯狂", {  # crazy: stunts, challenges, extremes
        "actions": {"开箱": 0.5, "料理": 0.5, "直播": 1, "Cos": 0.5, "食物": 1, "冒险": 1.5, "户外游戏": 1,
                    "运动": 1, "DIY": 0.5, "访问": -0.5, "桌游": -1.5, "冷知识": -1.5, "访谈": -1,
                    "评论": -0.5, "宠物": -1, "介绍": -0.5, "戏剧": -0.5},
        "locations": {"校园": 0.5, "健身房": 0.5, "车上": 0.5, "夜店": 1.5, "街机游戏厅": 1, "酒吧": 1,
                      "游乐园": 1.5, "荒岛": 1, "山区": 1.5, "国外": 0.5, "海边": 0.5,
                      "家中": -0.5, "摄影棚": -1, "美术馆": -2, "展馆": -1.5, "酒店": -0.5},
        "specials": {
            ("冒险", "山区"): 6,    # cliffs, wingsuits, no safety net
            ("直播", "夜店"): 6,    # all night, on air
            ("运动", "海边"): 6,    # extreme water sports
            ("食物", "餐厅"): 5,    # the all-you-can-eat challenge
            ("介绍", "美术馆"): 1,
        },
    }),
]


def level(theme: dict, action: str, location: str) -> int:
    special = theme["specials"].get((action, location))
    if special is not None:
        return special
    score = theme["actions"].get(action, 0) + theme["locations"].get(location, 0) + FIT[action].get(location, 0)
    lv = max(1, min(5, 3 + math.floor(score)))
    return min(lv, OPENING_CAP) if location in OPENING_LOCATIONS else lv


def check_names(name: str, theme: dict) -> None:
    # a misspelt key would silently count 0, so refuse it
    assert set(FIT) == set(ACTIONS), "FIT must list every action"
    for a, row in FIT.items():
        assert set(row) <= set(LOCATIONS), f"FIT[{a}]: unknown location"
    assert set(theme["actions"]) <= set(ACTIONS), f"{name}: unknown action"
    assert set(theme["locations"]) <= set(LOCATIONS), f"{name}: unknown location"
    for (a, loc), v in theme["specials"].items():
        assert a in ACTIONS and loc in LOCATIONS and 1 <= v <= 6, f"{name}: bad special {a} {loc}"
        assert v < 6 or loc not in OPENING_LOCATIONS, f"{name}: level 6 at an opening location"


def main() -> None:
    here = os.path.dirname(os.path.abspath(__file__))
    for i, (name, theme) in enumerate(THEMES, start=1):
        check_names(name, theme)
        rows = [[level(theme, a, loc) for loc in LOCATIONS] for a in ACTIONS]
        text = "\n".join(",".join(str(v) for v in row) for row in rows)  # no final newline
        with open(os.path.join(here, f"theme{i}.txt"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
        counts = [sum(row.count(v) for row in rows) for v in range(1, 7)]
        print(f"theme{i}.txt {name}: " + "  ".join(f"{v}:{c}" for v, c in zip(range(1, 7), counts)))


if __name__ == "__main__":
    main()
