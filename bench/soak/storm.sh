#!/bin/bash
# storm.sh WINDOW SECONDS: random key presses, clicks, drags, wheel turns and resizes on one X window
# (DISPLAY must be the window's). SEED repeats a storm; NORESIZE=1 leaves the window's size alone (no F11 either).
# Esc is left out: on the start screen it quits the game.
RANDOM=${SEED:-1}
win=$1; end=$(( $(date +%s) + $2 ))
keys=(Left Right Up Down space Return Tab p a d w s BackSpace)
[ -n "$NORESIZE" ] || keys+=(F11)
while [ "$(date +%s)" -lt $end ]; do
  case $((RANDOM % 10)) in
    0|1|2|3) xdotool key --window "$win" "${keys[$((RANDOM % ${#keys[@]}))]}" ;;
    4|5) eval "$(xdotool getwindowgeometry --shell "$win")"
       xdotool mousemove --window "$win" $((RANDOM % WIDTH)) $((RANDOM % HEIGHT)) click 1 ;;
    6|7) eval "$(xdotool getwindowgeometry --shell "$win")"
       xdotool mousemove --window "$win" $((RANDOM % WIDTH)) $((RANDOM % HEIGHT)) mousedown 1 \
         mousemove_relative -- $((RANDOM % 300 - 150)) $((RANDOM % 300 - 150)) mouseup 1 ;;
    8) [ -n "$NORESIZE" ] || xdotool windowsize "$win" $((200 + RANDOM % 1000)) $((200 + RANDOM % 800)) ;;
    9) xdotool mousemove --window "$win" $((RANDOM % 500)) $((RANDOM % 900)) click $((4 + RANDOM % 2)) ;;
  esac
  sleep 0.0$((RANDOM % 5))
done
